using SkiaSharp;

namespace Engine;

public sealed partial class Texture
{
    /// <summary>The longest side that is decoded. A few bytes of a hostile file can announce any size.</summary>
    public const int MaxDecodedSide = 8192;

    /// <summary>Decodes a PNG or JPEG image, on any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are no whole image, or it is too large.</exception>
    public static unsafe Texture Decode(ReadOnlySpan<byte> image)
    {
        using var data = SKData.CreateCopy(image);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The data is no image.");
        if (codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
            throw new InvalidDataException($"The image is {codec.EncodedFormat}, not PNG or JPEG.");
        var layout = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (layout.Width > MaxDecodedSide || layout.Height > MaxDecodedSide)
            throw new InvalidDataException($"The image is {layout.Width} x {layout.Height}; a side may be {MaxDecodedSide} at most.");

        // The pixels are made before they are decoded, so a size that the bytes cannot hold is refused first.
        if ((long)layout.Width * layout.Height > MostPixels(codec.EncodedFormat, image.Length))
            throw new InvalidDataException($"The image announces {layout.Width} x {layout.Height}, more than its {image.Length} bytes can hold.");

        var texture = new Texture(layout.Width, layout.Height);
        fixed (byte* pixels = texture._pixels)
        {
            if (codec.GetPixels(layout, (nint)pixels) != SKCodecResult.Success)
                throw new InvalidDataException("The image is damaged.");
        }

        texture.FlipRows();
        texture.Apply();
        return texture;
    }

    /// <summary>The most pixels that so many bytes of a PNG or JPEG image can hold.</summary>
    private static long MostPixels(SKEncodedImageFormat format, int length) => format == SKEncodedImageFormat.Png
        // Deflate makes at most 1,032 bytes of one, and a byte holds eight pixels of one bit.
        ? length * 1032L * 8
        // Each 8 x 8 block takes at least one bit, for its first coefficient.
        : length * 8L * 64;

    private void FlipRows()
    {
        int stride = Width * BytesPerPixel;
        byte[] spare = new byte[stride];
        for (int y = 0; y < Height / 2; y++)
        {
            var lower = Pixels.Slice(y * stride, stride);
            var upper = Pixels.Slice((Height - 1 - y) * stride, stride);
            lower.CopyTo(spare);
            upper.CopyTo(lower);
            spare.CopyTo(upper);
        }
    }
}
