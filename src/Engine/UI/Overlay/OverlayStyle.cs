namespace Engine;

/// <summary>How the text of an <see cref="Overlay"/> label looks. It is white unless its tags say otherwise.</summary>
public sealed class OverlayStyle
{
    public FontWeight Weight { get; set; }

    public int FontSize { get; set; } = 36;
}
