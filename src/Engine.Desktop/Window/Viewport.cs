using System.Numerics;

namespace Engine.Desktop;

/// <summary>The part of a window that shows the <see cref="Screen"/>: centred and as large as fits, with black bars beside it.</summary>
/// <param name="Pixels">From the window's lower left corner.</param>
public readonly record struct Viewport(PixelRect Pixels)
{
    /// <summary>Real pixels per screen unit.</summary>
    public float Scale => (float)Pixels.Width / Screen.Width;

    private Vector2 Origin => new(Pixels.X, Pixels.Y);

    private Vector2 Stretch => new Vector2(Pixels.Width, Pixels.Height) / Screen.Size;

    public static Viewport Fit((int Width, int Height) window)
    {
        float scale = MathF.Min((float)window.Width / Screen.Width, (float)window.Height / Screen.Height);
        int width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Viewport(new PixelRect((window.Width - width) / 2, (window.Height - height) / 2, width, height));
    }

    public Vector2 ToScreen(Vector2 pixel) => (pixel - Origin) / Stretch;

    /// <summary>The pixels whose centres lie in <paramref name="area"/>, as far as it is on the screen.</summary>
    public PixelRect ToPixels(Rect area)
    {
        var min = Vector2.Round(Origin + (Vector2.Clamp(area.Min, Vector2.Zero, Screen.Size) * Stretch));
        var max = Vector2.Round(Origin + (Vector2.Clamp(area.Max, Vector2.Zero, Screen.Size) * Stretch));
        var size = Vector2.Max(max - min, Vector2.Zero);
        return new PixelRect((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
    }
}
