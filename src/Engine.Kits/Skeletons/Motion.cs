namespace Engine.Kits;

/// <summary>A keyed animation of bones.</summary>
public sealed class Motion
{
    /// <summary>In seconds.</summary>
    public float Length;

    /// <summary>By the bone's name. A bone without keys is at rest.</summary>
    public Dictionary<string, BoneKeys> Bones = [];
}
