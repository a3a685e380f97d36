using System.Numerics;

namespace Engine;

/// <summary>
/// The one texture that all of a world's text is drawn from, so that texts batch. When it is full it starts afresh, larger
/// up to a limit, and the texts on show put back what they need. It holds coverage only, one byte a pixel, until the first
/// glyph of a font with colour pictures; from then on four bytes a pixel, coverage as white with that alpha.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    public const int LargestSide = 4096;
    // Enough for a screenful of text in a window of phone size; the device holds a copy of every pixel, used or not.
    private const int FirstSide = 512;

    private readonly Dictionary<GlyphKey, GlyphImage> _images = [];
    private readonly GlyphPainter _painter = new();
    private ShelfPacker _packer;
    private int _lastFullFrame = -1;
    private bool _reportedOverflow;
    private bool _inColor;

    public GlyphAtlas() => (Texture, _packer) = NewPage(FirstSide);

    /// <summary>Raised when the pictures given out so far have become void.</summary>
    public event Action? Emptied;

    /// <summary>Another one after each <see cref="Emptied"/>.</summary>
    public Texture Texture { get; private set; }

    /// <summary>The glyph's picture, painted now if it is new. Making room for it may empty the atlas.</summary>
    public GlyphImage Get(GlyphKey key)
    {
        if (_images.TryGetValue(key, out var image))
            return image;

        var box = _painter.Measure(key);
        if (!box.IsEmpty)
        {
            // Coverage alone takes a quarter of the memory, so colour comes in only with the first font that has pictures.
            if (key.Face.HasPictures && !_inColor)
            {
                _inColor = true;
                StartAfresh(Texture.Width);
            }

            if (FindRoom(box) is not { } cell)
                return default;

            bool colored = _painter.Paint(key, box, Texture, cell);
            var uv = new Rect(new Vector2(cell.X, cell.Y) / Texture.Size, new Vector2(cell.Width, cell.Height) / Texture.Size);
            image = new GlyphImage(box, uv, colored);
        }

        return _images[key] = image;
    }

    /// <summary>Forgets every picture and goes back to the first size.</summary>
    public void Clear() => StartAfresh(FirstSide);

    public void Dispose()
    {
        _painter.Dispose();
        Texture.DestroyNow();
    }

    private (Texture, ShelfPacker) NewPage(int side) =>
        (new Texture(side, side, _inColor ? TextureFormat.Rgba32 : TextureFormat.Alpha8) { Name = "Glyphs" }, new ShelfPacker(side));

    private PixelRect? FindRoom(PixelRect box)
    {
        if (_packer.Take(box.Width, box.Height) is { } cell)
            return cell;

        // Full twice in one frame, it is too small for what is on show: starting afresh again would never end.
        if (Texture.Width == LargestSide && _lastFullFrame == Time.FrameCount)
        {
            if (!_reportedOverflow)
                EngineLog.Warning("The texts on show need more glyphs than the atlas holds; some are left out.");
            _reportedOverflow = true;
            return null;
        }

        if (Texture.Width == LargestSide)
            _lastFullFrame = Time.FrameCount;
        StartAfresh(Math.Min(Texture.Width * 2, LargestSide));
        return _packer.Take(box.Width, box.Height);
    }

    private void StartAfresh(int side)
    {
        Texture.DestroyNow();
        (Texture, _packer) = NewPage(side);
        _images.Clear();
        Emptied?.Invoke();
    }
}
