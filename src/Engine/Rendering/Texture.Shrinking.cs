using SkiaSharp;

namespace Engine;

public sealed partial class Texture
{
    /// <summary>A copy on the device is a whole number of eighths of the texture's size, so that it is decoded again seldom.</summary>
    private const int SizeSteps = 8;

    private (int Width, int Height) _stagedSize;

    /// <summary>
    /// For the renderer: whether the device may hold the picture at less than its own size. An image that need not stay readable may,
    /// until something reads or writes its pixels; its size, its sprites and their coordinates stay those of the whole image.
    /// </summary>
    public bool MayShrink => _source is not null;

    /// <summary>
    /// For the renderer: the size of a copy that shows the picture as sharp as the window can, where one of its pixels covers
    /// <paramref name="windowPixels"/> of the window's along either side. Its own size where it may not shrink.
    /// </summary>
    public (int Width, int Height) DeviceSize(float windowPixels)
    {
        if (!MayShrink || !(windowPixels < 1))
            return (Width, Height);

        // A little give, so that a share worked out as 0.5000001 is still a half.
        float share = MathF.Ceiling((MathF.Max(windowPixels, 1f / SizeSteps) * SizeSteps) - 0.01f) / SizeSteps;
        return (Math.Max(1, (int)MathF.Ceiling(Width * share)), Math.Max(1, (int)MathF.Ceiling(Height * share)));
    }

    /// <summary>For the renderer: the pixels to send to the device at a size that <see cref="DeviceSize"/> gave.</summary>
    public ReadOnlySpan<byte> PixelsToUploadAt(int width, int height)
    {
        if ((width, height) == (Width, Height))
            return PixelsToUpload;
        if (_staged is not null && _stagedSize == (width, height))
            return _staged.Span;
        if (_source is null || width > Width || height > Height)
            throw new InvalidOperationException($"The texture cannot be sent as {width} x {height}.");

        // Pixels already decoded at least as large, whole or at the first guess, are averaged down, which on the main thread takes
        // a fraction of decoding the image again.
        var shrunk = _staged is not null && _stagedSize.Width >= width && _stagedSize.Height >= height
            ? Shrink(_staged.Span, _stagedSize.Width, _stagedSize.Height, width, height)
            : DecodeShrunk(_source, width, height, (Width, Height));
        Stage(shrunk, width, height);
        return shrunk.Span;
    }

    private static (int Width, int Height) SizeOf(byte[] image)
    {
        using var data = SKData.CreateCopy(image);
        using var codec = Open(data, image.Length);
        return (codec.Info.Width, codec.Info.Height);
    }

    private static UnmanagedPixels Shrink(ReadOnlySpan<byte> pixels, int fromWidth, int fromHeight, int width, int height)
    {
        var shrinker = new PixelShrinker(fromWidth, fromHeight, width, height, isPremultiplied: false);
        var shrunk = new UnmanagedPixels(width * height * 4);
        for (int y = 0; y < fromHeight; y++)
            shrinker.Add(pixels.Slice(y * fromWidth * 4, fromWidth * 4), shrunk.Span);
        shrinker.Finish(shrunk.Span);
        return shrunk;
    }

    /// <summary>Decodes an image at a smaller size, a row at a time, so that it is never held whole.</summary>
    private static unsafe UnmanagedPixels DecodeShrunk(byte[] image, int width, int height, (int Width, int Height) expected)
    {
        using var data = SKData.CreateCopy(image);
        using var codec = Open(data, image.Length);
        Expect(expected, codec.Info.Width, codec.Info.Height);

        // A JPEG decoder makes a smaller picture itself, in less time; what is left is averaged.
        var scaled = codec.GetScaledDimensions((float)width / codec.Info.Width);
        var from = scaled.Width >= width && scaled.Height >= height ? scaled : codec.Info.Size;
        var layout = new SKImageInfo(from.Width, from.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var shrinker = new PixelShrinker(from.Width, from.Height, width, height, isPremultiplied: true);
        var shrunk = new UnmanagedPixels(width * height * 4);
        try
        {
            if (codec.StartScanlineDecode(layout) == SKCodecResult.Success)
            {
                byte[] row = new byte[from.Width * 4];
                fixed (byte* first = row)
                {
                    for (int y = 0; y < from.Height; y++)
                    {
                        if (codec.GetScanlines((nint)first, 1, row.Length) != 1)
                            throw new InvalidDataException("The image is damaged.");
                        shrinker.Add(row, shrunk.Span);
                    }
                }
            }
            else
            {
                // An interlaced image is decoded whole or not at all.
                using var whole = new UnmanagedPixels(from.Width * from.Height * 4);
                fixed (byte* first = whole.Span)
                {
                    if (codec.GetPixels(layout, (nint)first) != SKCodecResult.Success)
                        throw new InvalidDataException("The image is damaged.");
                }

                for (int y = 0; y < from.Height; y++)
                    shrinker.Add(whole.Span.Slice(y * from.Width * 4, from.Width * 4), shrunk.Span);
            }

            shrinker.Finish(shrunk.Span);
            FlipRows(shrunk.Span, width * 4);
            return shrunk;
        }
        catch
        {
            shrunk.Dispose();
            throw;
        }
    }

    /// <summary>Decodes the pixels that wait for the device, at the size that suits the window as it is now.</summary>
    private void StageForScreen()
    {
        var (width, height) = DeviceSize(Screen.PixelScale);
        var staged = (width, height) == (Width, Height) ? DecodeUnmanaged(_source!) : DecodeShrunk(_source!, width, height, (Width, Height));
        Stage(staged, width, height);
    }

    private void Stage(UnmanagedPixels pixels, int width, int height)
    {
        DropStaged();
        (_staged, _stagedSize) = (pixels, (width, height));
    }
}
