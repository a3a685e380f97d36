namespace Engine;

/// <summary>What a <see cref="ScrollView"/> does at the ends of its content.</summary>
public enum ScrollEnds
{
    /// <summary>Gives way with growing resistance and springs back.</summary>
    Elastic,

    Clamped,
}
