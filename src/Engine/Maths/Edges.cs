using System.Numerics;

namespace Engine;

/// <summary>A distance for each side of a rectangle, as in a padding or the border of a sliced sprite.</summary>
public record struct Edges(float Left, float Bottom, float Right, float Top)
{
    /// <summary>What the edges take away from a size.</summary>
    public readonly Vector2 Total => new(Left + Right, Bottom + Top);

    public readonly Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);
}
