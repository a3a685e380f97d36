using SkiaSharp;

namespace Engine;

/// <summary>Turns a glyph's outline into coverage pixels.</summary>
internal sealed class GlyphPainter : IDisposable
{
    /// <summary>The clear pixels around every picture, so that filtering at a quad's edge meets nothing of a neighbour.</summary>
    private const int Margin = 1;

    // Slight hinting moves outlines up and down only, which sharpens them and leaves the shaped advances true.
    private readonly SKFont _font = new() { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight, Subpixel = true };
    private readonly SKPaint _paint = new() { Color = SKColors.White };
    private readonly SKTextBlobBuilder _blobs = new();

    /// <summary>The pixels that the glyph needs, measured from its origin with y up; empty when it has no ink.</summary>
    public PixelRect Measure(GlyphKey key)
    {
        Select(key);
        Span<SKRect> bounds = stackalloc SKRect[1];
        _font.GetGlyphWidths([key.Glyph], [], bounds);
        var ink = bounds[0];
        if (ink.Width <= 0 || ink.Height <= 0)
            return default;

        int left = (int)MathF.Floor(ink.Left + key.Shift) - Margin;
        int right = (int)MathF.Ceiling(ink.Right + key.Shift) + Margin;
        int bottom = (int)MathF.Floor(-ink.Bottom) - Margin;
        int top = (int)MathF.Ceiling(-ink.Top) + Margin;
        return new PixelRect(left, bottom, right - left, top - bottom);
    }

    /// <summary>Paints the glyph, whose measure is <paramref name="box"/>, into <paramref name="cell"/> of the texture.</summary>
    public void Paint(GlyphKey key, PixelRect box, Texture texture, PixelRect cell)
    {
        Select(key);
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            _blobs.AddRun([key.Glyph], _font);
            using var blob = _blobs.Build();
            canvas.Clear();
            canvas.ClipRect(new SKRect(Margin, Margin, box.Width - Margin, box.Height - Margin));
            canvas.DrawText(blob, key.Shift - box.X, box.Y + box.Height, _paint);
        }

        var fromTop = bitmap.GetPixelSpan();
        for (int row = 0; row < box.Height; row++)
        {
            var target = texture.Pixels[(((cell.Y + row) * texture.Width) + cell.X)..];
            fromTop.Slice((box.Height - 1 - row) * bitmap.RowBytes, box.Width).CopyTo(target);
        }

        texture.Apply(cell);
    }

    public void Dispose()
    {
        _blobs.Dispose();
        _paint.Dispose();
        _font.Dispose();
    }

    private void Select(GlyphKey key)
    {
        _font.Typeface = key.Face.Typeface;
        _font.Size = key.PixelSize;
    }
}
