/*
 * Paints a bitmap by asking a callback for each pixel's colour, then returns it encoded as PNG or
 * JPEG bytes.
 */
using Engine;
using SkiaSharp;

namespace TestSupport;

/// <summary>Makes image files.</summary>
public static class TestImage
{
    /// <param name="colorAt">The colour at x and y, with y up.</param>
    public static byte[] Png(int width, int height, Func<int, int, Color32> colorAt) =>
        Encode(width, height, colorAt, SKEncodedImageFormat.Png);

    /// <inheritdoc cref="Png"/>
    public static byte[] Jpeg(int width, int height, Func<int, int, Color32> colorAt) =>
        Encode(width, height, colorAt, SKEncodedImageFormat.Jpeg);

    private static byte[] Encode(int width, int height, Func<int, int, Color32> colorAt, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // A view onto the bitmap's own memory, so writes land in it directly; Color32 must match
        // Rgba8888 byte for byte.
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        // Rows are stored top first, so y is flipped: at 4 by 4, index 5 asks for x 1, y 2.
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt(i % width, height - 1 - (i / width));

        using var encoded = bitmap.Encode(format, 100);
        return encoded.ToArray();
    }
}
