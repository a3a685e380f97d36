using System.Numerics;

namespace Engine;

/// <summary>The screen as code sees it: 1080 units wide whatever the window's size, origin at the lower left, y up.</summary>
public static class Screen
{
    public const int Width = 1080;

    /// <summary>Follows from the window's shape at start and never changes, so it may be cached.</summary>
    public static int Height { get; private set; } = 1920;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Real pixels per unit. Hosts set it when the window is resized; text is rasterised by it.</summary>
    public static float PixelScale { get; set; } = 1;

    internal static void Reset(int pixelWidth, int pixelHeight)
    {
        PixelScale = (float)pixelWidth / Width;
        Height = (int)MathF.Round(pixelHeight / PixelScale);
    }
}
