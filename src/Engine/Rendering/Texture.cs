using System.Numerics;

namespace Engine;

/// <summary>A picture. Its rows run from the bottom up, so that pixel and texture coordinates both have y up.</summary>
public sealed partial class Texture : DeviceAsset
{
    private byte[] _pixels = [];
    private PixelRect _changed;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba32)
    {
        Format = format;
        Resize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    public TextureFormat Format { get; }

    public int BytesPerPixel => Format == TextureFormat.Rgba32 ? 4 : 1;

    /// <summary>Coordinates beyond the edges wrap around instead of repeating the edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>Blends between pixels instead of taking the nearest.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>The pixels, to read or to write; what is written shows after <see cref="Apply()"/>. Empty once destroyed.</summary>
    public Span<byte> Pixels => _pixels;

    /// <summary>Changes the size and makes every pixel transparent.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _pixels = new byte[checked(width * height * BytesPerPixel)];
        Width = width;
        Height = height;
        _changed = default;
        DropDeviceCopy();
    }

    /// <summary>Has the written pixels sent to the device before the texture is next drawn.</summary>
    public void Apply() => Apply(new PixelRect(0, 0, Width, Height));

    /// <inheritdoc cref="Apply()"/>
    public void Apply(PixelRect changed) => _changed = _changed.Union(changed);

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
        _pixels = [];
    }
}
