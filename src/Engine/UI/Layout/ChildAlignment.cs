namespace Engine;

/// <summary>Where a layout group puts children, and a label its lines, that leave room over.</summary>
public enum ChildAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
