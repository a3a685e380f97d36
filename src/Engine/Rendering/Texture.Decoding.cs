using SkiaSharp;

namespace Engine;

public sealed partial class Texture
{
    /// <summary>The longest side that is decoded. A few bytes of a hostile file can announce any size.</summary>
    public const int MaxDecodedSide = 8192;

    /// <summary>Decodes a PNG or JPEG image, on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are no whole image, or it is too large.</exception>
    public static Texture Decode(ReadOnlySpan<byte> image)
    {
        Texture? texture = null;
        DecodeImage(image, (width, height) => (texture = new Texture(width, height))._pixels!);
        texture!.Apply();
        return texture;
    }

    /// <inheritdoc cref="Decode(ReadOnlySpan{byte})"/>
    /// <param name="image">Kept, and so not to be changed, unless the texture is to stay readable.</param>
    /// <param name="readable">
    /// False to let the pixels go once the device has them, which saves their memory. Reading or writing them later decodes the image
    /// again, at the cost of the time that takes.
    /// </param>
    public static Texture Decode(byte[] image, bool readable)
    {
        if (readable)
            return Decode(image);

        var (width, height) = SizeOf(image);
        var texture = new Texture(width, height, image);
        texture.StageForScreen();
        texture.Apply();
        return texture;
    }

    /// <param name="target">Gives the memory for pixels of the width and height that it is told.</param>
    private static unsafe void DecodeImage(ReadOnlySpan<byte> image, Func<int, int, Span<byte>> target)
    {
        using var data = SKData.CreateCopy(image);
        using var codec = Open(data, image.Length);
        var layout = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = target(layout.Width, layout.Height);
        fixed (byte* first = pixels)
        {
            if (codec.GetPixels(layout, (nint)first) != SKCodecResult.Success)
                throw new InvalidDataException("The image is damaged.");
        }

        FlipRows(pixels, layout.Width * 4);
    }

    /// <summary>Opens an image whose size is one that may be decoded.</summary>
    private static SKCodec Open(SKData data, int length)
    {
        var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The data is no image.");
        try
        {
            if (codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
                throw new InvalidDataException($"The image is {codec.EncodedFormat}, not PNG or JPEG.");
            var (width, height) = (codec.Info.Width, codec.Info.Height);
            if (width > MaxDecodedSide || height > MaxDecodedSide)
                throw new InvalidDataException($"The image is {width} x {height}; a side may be {MaxDecodedSide} at most.");

            // The pixels are made before they are decoded, so a size that the bytes cannot hold is refused first.
            if ((long)width * height > MostPixels(codec.EncodedFormat, length))
                throw new InvalidDataException($"The image announces {width} x {height}, more than its {length} bytes can hold.");
            return codec;
        }
        catch
        {
            codec.Dispose();
            throw;
        }
    }

    /// <summary>The most pixels that so many bytes of a PNG or JPEG image can hold.</summary>
    private static long MostPixels(SKEncodedImageFormat format, int length) => format == SKEncodedImageFormat.Png
        // Deflate makes at most 1,032 bytes of one, and a byte holds eight pixels of one bit.
        ? length * 1032L * 8
        // Each 8 x 8 block takes at least one bit, for its first coefficient.
        : length * 8L * 64;

    private static void FlipRows(Span<byte> pixels, int stride)
    {
        int height = pixels.Length / stride;
        byte[] spare = new byte[stride];
        for (int y = 0; y < height / 2; y++)
        {
            var lower = pixels.Slice(y * stride, stride);
            var upper = pixels.Slice((height - 1 - y) * stride, stride);
            lower.CopyTo(spare);
            upper.CopyTo(lower);
            spare.CopyTo(upper);
        }
    }

    private static void Expect((int Width, int Height)? expected, int width, int height)
    {
        if (expected is { } size && size != (width, height))
            throw new InvalidDataException("The image changed after it was decoded.");
    }

    private byte[] DecodePixels(byte[] image)
    {
        byte[] pixels = [];
        DecodeImage(image, (width, height) =>
        {
            Expect((Width, Height), width, height);
            return pixels = new byte[width * height * BytesPerPixel];
        });
        return pixels;
    }

    private UnmanagedPixels DecodeUnmanaged(byte[] image)
    {
        UnmanagedPixels? staged = null;
        try
        {
            DecodeImage(image, (width, height) =>
            {
                Expect((Width, Height), width, height);
                return (staged = new UnmanagedPixels(width * height * 4)).Span;
            });
            return staged!;
        }
        catch
        {
            staged?.Dispose();
            throw;
        }
    }
}
