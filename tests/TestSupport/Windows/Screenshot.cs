using System.Numerics;
using System.Runtime.InteropServices;
using Engine;
using SkiaSharp;

namespace TestSupport;

/// <summary>A picture of a window. Places in it are given as the engine gives them: 1080 units wide, y up from the lower left.</summary>
public sealed class Screenshot
{
    private readonly Color32[] _pixels;

    /// <param name="pixels">Row by row from the top.</param>
    internal Screenshot(Color32[] pixels, int width)
    {
        _pixels = pixels;
        PixelWidth = width;
        PixelHeight = pixels.Length / width;
    }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>The whole picture.</summary>
    public Rect Area => new(0, 0, Screen.Width, PixelHeight / Scale);

    private float Scale => (float)PixelWidth / Screen.Width;

    public Color32 this[float x, float y] => Pixel((int)(x * Scale), (int)(y * Scale));

    /// <summary>Whether no channel differs by more than <paramref name="tolerance"/> of 255.</summary>
    public static bool AreAlike(Color32 a, Color32 b, int tolerance = 3) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>The pixels of an area, row by row from the bottom.</summary>
    public IEnumerable<Color32> In(Rect area) => Places(area).Select(place => Pixel(place.X, place.Y));

    public int Count(Rect area, Func<Color32, bool> matches) => In(area).Count(matches);

    /// <summary>The smallest rectangle around the matching pixels of an area; empty when there are none.</summary>
    public Rect Extent(Rect area, Func<Color32, bool> matches) => Places(area)
        .Where(place => matches(Pixel(place.X, place.Y)))
        .Select(place => new Rect(new Vector2(place.X, place.Y) / Scale, Vector2.One / Scale))
        .DefaultIfEmpty()
        .Aggregate((all, one) => all.Union(one));

    /// <summary>Writes a PNG file and answers its full path. A relative path is taken from <c>artifacts/screenshots</c>.</summary>
    public string Save(string path)
    {
        path = Path.Combine(Repository.PathOf("artifacts/screenshots"), path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var layout = new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(layout, MemoryMarshal.AsBytes(_pixels.AsSpan()));
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
        return path;
    }

    private Color32 Pixel(int x, int y) => _pixels[((PixelHeight - 1 - y) * PixelWidth) + x];

    private IEnumerable<(int X, int Y)> Places(Rect area)
    {
        area = area.Intersect(Area);
        var (min, max) = (Vector2.Round(area.Min * Scale), Vector2.Round(area.Max * Scale));
        for (int y = (int)min.Y; y < max.Y; y++)
        {
            for (int x = (int)min.X; x < max.X; x++)
                yield return (x, y);
        }
    }
}
