namespace Engine;

/// <summary>One of the two directions of the UI plane.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
