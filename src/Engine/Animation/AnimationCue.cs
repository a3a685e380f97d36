namespace Engine;

/// <summary>An event of a clip: a message that the animator's entity gets (see <see cref="Entity.Send"/>) when its time is reached.</summary>
public sealed class AnimationCue
{
    public float Time;

    /// <summary>The name of the receiving method.</summary>
    public string Message = "";

    public string Argument = "";
}
