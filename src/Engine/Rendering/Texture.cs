using System.Numerics;

namespace Engine;

/// <summary>A picture. Its rows run from the bottom up, so that pixel and texture coordinates both have y up.</summary>
public sealed partial class Texture : DeviceAsset
{
    private byte[]? _pixels = [];
    private PixelRect _changed;

    // The image the pixels were decoded from, while they may be let go and decoded again; null once anything else touched them.
    private byte[]? _source;

    // Pixels decoded from _source for the device alone, outside the collected heap, so that they are freed the moment the device
    // has them and never count towards a collection; null once uploaded, or once a reader has taken them into _pixels. They may be
    // of a smaller size than the texture's, the one that the device is to hold.
    private UnmanagedPixels? _staged;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba32)
    {
        Format = format;
        Resize(width, height);
    }

    /// <summary>An image's texture whose pixels are to wait for the device outside the collected heap.</summary>
    private Texture(int width, int height, byte[] source)
    {
        Format = TextureFormat.Rgba32;
        (Width, Height) = (width, height);
        (_pixels, _source) = (null, source);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    public TextureFormat Format { get; }

    public int BytesPerPixel => Format == TextureFormat.Rgba32 ? 4 : 1;

    /// <summary>Coordinates beyond the edges wrap around instead of repeating the edge.</summary>
    public bool Repeats
    {
        get;
        set
        {
            if (field != value)
                Version++;
            field = value;
        }
    }

    /// <summary>Blends between pixels instead of taking the nearest.</summary>
    public bool Smooth
    {
        get;
        set
        {
            if (field != value)
                Version++;
            field = value;
        }
    } = true;

    /// <summary>Counts the changes that show: pixels applied, a new size, sampling, destruction.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The pixels, to read or to write; what is written shows after <see cref="Apply()"/>. Empty once destroyed. A texture that
    /// had let its pixels go decodes them again here, and keeps them from then on.
    /// </summary>
    public Span<byte> Pixels
    {
        get
        {
            _pixels ??= TakeStaged() ?? DecodePixels(_source!);
            _source = null;
            return _pixels;
        }
    }

    /// <summary>
    /// Whether the texture holds its own copy of its pixels. An image decoded with <c>readable: false</c> lets it go once the
    /// device has all of them, until something reads or writes them.
    /// </summary>
    public bool HoldsPixels => _pixels is not null || _staged is not null;

    /// <summary>For the renderer: the pixels to send to the device, decoded again if they were let go.</summary>
    public ReadOnlySpan<byte> PixelsToUpload
    {
        get
        {
            if (_pixels is not null)
                return _pixels;

            if (_staged is null || _stagedSize != (Width, Height))
                Stage(DecodeUnmanaged(_source!), Width, Height);
            return _staged!.Span;
        }
    }

    /// <summary>For the renderer: the device now holds every pixel. A texture that need not stay readable lets its own go.</summary>
    public void Uploaded()
    {
        if (_source is null || !_changed.IsEmpty)
            return;

        _pixels = null;
        DropStaged();
    }

    /// <summary>Changes the size and makes every pixel transparent.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _pixels = new byte[checked(width * height * BytesPerPixel)];
        _source = null;
        DropStaged();
        Width = width;
        Height = height;
        _changed = default;
        Version++;
        DropDeviceCopy();
    }

    /// <summary>Has the written pixels sent to the device before the texture is next drawn.</summary>
    public void Apply() => Apply(new PixelRect(0, 0, Width, Height));

    /// <inheritdoc cref="Apply()"/>
    public void Apply(PixelRect changed)
    {
        _changed = _changed.Union(changed);
        Version++;
    }

    /// <summary>For the renderer: the block applied since it last asked.</summary>
    public PixelRect TakeChanged()
    {
        var changed = _changed;
        _changed = default;
        return changed;
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        Version++;
        _pixels = [];
        _source = null;
        DropStaged();
    }

    private byte[]? TakeStaged()
    {
        byte[]? pixels = _stagedSize == (Width, Height) ? _staged?.Span.ToArray() : null;
        DropStaged();
        return pixels;
    }

    private void DropStaged()
    {
        _staged?.Dispose();
        _staged = null;
    }
}
