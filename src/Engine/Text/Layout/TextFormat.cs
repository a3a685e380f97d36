using System.Numerics;

namespace Engine;

/// <summary>How shaped text is fitted into a rectangle.</summary>
internal readonly record struct TextFormat(int FontSize)
{
    /// <summary>The size shrinks as far as this to make the text fit; null for never.</summary>
    public int? SmallestSize { get; init; }

    /// <summary>The share of the spare room that lies to the left of, and above, the text.</summary>
    public Vector2 Alignment { get; init; }

    public float LineSpacing { get; init; } = 1;

    public bool Wrap { get; init; }

    public bool Truncate { get; init; }
}
