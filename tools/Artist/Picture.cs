using SkiaSharp;

namespace Artist;

/// <summary>A bitmap with a few short ways to paint on it. Coordinates have y down.</summary>
internal sealed class Picture
{
    public Picture(int width, int height, float scale = 1)
    {
        Bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Canvas = new SKCanvas(Bitmap);
        Canvas.Clear();
        Canvas.Scale(scale);
    }

    public SKBitmap Bitmap { get; }

    public SKCanvas Canvas { get; }

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA", as templates write colours.</summary>
    public static SKColor Color(string text) =>
        SKColor.Parse(text[..7]).WithAlpha(text.Length > 7 ? Convert.ToByte(text[7..], 16) : byte.MaxValue);

    /// <param name="colors">One colour, or several, separated by blanks, for a gradient from the shape's top to its bottom.</param>
    public Picture Fill(SKPath shape, string colors, float blur = 0)
    {
        var box = shape.TightBounds;
        using var gradient = SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), Stops(colors), SKShaderTileMode.Clamp);
        return Paint(shape, gradient, blur);
    }

    /// <summary>A round gradient, with the first colour at the centre.</summary>
    public Picture Glow(float x, float y, float radius, string colors)
    {
        using var gradient = SKShader.CreateRadialGradient(new(x, y), radius, Stops(colors), SKShaderTileMode.Clamp);
        return Paint(Shapes.Circle(x, y, radius), gradient);
    }

    public Picture Paint(SKPath shape, SKShader shader, float blur = 0)
    {
        using var paint = new SKPaint { IsAntialias = true, IsDither = true, Shader = shader };
        paint.MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        Canvas.DrawPath(shape, paint);
        return this;
    }

    /// <summary>Keeps what <paramref name="paint"/> does inside <paramref name="shape"/>.</summary>
    public Picture Within(SKPath shape, Action<Picture> paint)
    {
        Canvas.Save();
        Canvas.ClipPath(shape, antialias: true);
        paint(this);
        Canvas.Restore();
        return this;
    }

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = Bitmap.Encode(path.EndsWith(".jpg") ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 93);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static SKColor[] Stops(string colors) =>
        Array.ConvertAll((colors.Contains(' ') ? colors : $"{colors} {colors}").Split(' '), Color);
}
