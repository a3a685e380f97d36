using SkiaSharp;

namespace Engine;

/// <summary>Turns a glyph's outline into coverage pixels, or a colour glyph into its picture.</summary>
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

    /// <summary>
    /// Paints the glyph, whose measure is <paramref name="box"/>, into <paramref name="cell"/> of the texture, and answers
    /// whether it came out in colour. A texture of four bytes a pixel takes coverage as white with that alpha.
    /// </summary>
    public bool Paint(GlyphKey key, PixelRect box, Texture texture, PixelRect cell)
    {
        Select(key);
        bool mayBeColored = key.Face.HasPictures && texture.Format == TextureFormat.Rgba32;
        var info = new SKImageInfo(box.Width, box.Height, mayBeColored ? SKColorType.Rgba8888 : SKColorType.Alpha8, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            _blobs.AddRun([key.Glyph], _font);
            using var blob = _blobs.Build();
            canvas.Clear();
            canvas.ClipRect(new SKRect(Margin, Margin, box.Width - Margin, box.Height - Margin));
            canvas.DrawText(blob, key.Shift - box.X, box.Y + box.Height, _paint);
        }

        var painted = bitmap.GetPixelSpan();
        bool colored = mayBeColored && HasColor(painted);
        int bytes = texture.BytesPerPixel;
        for (int row = 0; row < box.Height; row++)
        {
            var from = painted.Slice((box.Height - 1 - row) * bitmap.RowBytes, box.Width * info.BytesPerPixel);
            var target = texture.Pixels.Slice(((cell.Y + row) * texture.Width + cell.X) * bytes, box.Width * bytes);
            if (colored || bytes == 1)
                from.CopyTo(target);
            else
                CopyAsCoverage(from, info.BytesPerPixel, target);
        }

        texture.Apply(cell);
        return colored;
    }

    public void Dispose()
    {
        _blobs.Dispose();
        _paint.Dispose();
        _font.Dispose();
    }

    /// <summary>True when a pixel has ink other than white, which coverage painted in white never has.</summary>
    private static bool HasColor(ReadOnlySpan<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i + 3] != 0 && (rgba[i] < 250 || rgba[i + 1] < 250 || rgba[i + 2] < 250))
                return true;
        }

        return false;
    }

    /// <summary>White everywhere, clear pixels too, so that filtering at an edge mixes in no black.</summary>
    private static void CopyAsCoverage(ReadOnlySpan<byte> from, int fromBytes, Span<byte> to)
    {
        for (int pixel = 0; pixel < to.Length / 4; pixel++)
        {
            to.Slice(pixel * 4, 3).Fill(255);
            to[(pixel * 4) + 3] = from[(pixel * fromBytes) + fromBytes - 1];
        }
    }

    private void Select(GlyphKey key)
    {
        _font.Typeface = key.Face.Typeface;
        _font.Size = key.PixelSize;
    }
}
