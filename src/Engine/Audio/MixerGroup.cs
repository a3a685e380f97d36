namespace Engine;

/// <summary>A shared volume for the sources that play into it. It plays into the nearest group above its entity in turn.</summary>
public sealed class MixerGroup : Behaviour
{
    /// <summary>At or below this many decibels a group is silent.</summary>
    public const float Silence = -80;

    /// <summary>0 leaves the sound as it is; -6 about halves it.</summary>
    public float Decibels;

    /// <summary>The name under which the <see cref="AudioMixer"/> above sets <see cref="Decibels"/>; empty for none.</summary>
    public string ExposedAs = "";

    internal float Gain => Decibels > Silence ? MathF.Pow(10, Decibels / 20) * (Above?.Gain ?? 1) : 0;

    private MixerGroup? Above => Transform.Parent?.Entity.GetInParents<MixerGroup>();
}
