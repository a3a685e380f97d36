/*
 * Reads, writes and copies pixels by way of Row, which cuts a run of bytes out of Pixels. Even a
 * read goes through Pixels, so an image that had let its pixels go is decoded again and keeps
 * them. What is written here shows only after Apply.
 */
using System.Runtime.InteropServices;

namespace Engine;

public sealed partial class Texture
{
    public Color32 GetPixel(int x, int y)
    {
        var pixel = Row(x, y, 1);
        return Format == TextureFormat.Rgba32 ? MemoryMarshal.Read<Color32>(pixel) : Color32.White with { A = pixel[0] };
    }

    public void SetPixel(int x, int y, Color32 color)
    {
        var pixel = Row(x, y, 1);
        if (Format == TextureFormat.Rgba32)
            MemoryMarshal.Write(pixel, in color);
        else
            pixel[0] = color.A;
    }

    /// <summary>Writes a block of another texture's pixels with its lower left corner at (x, y).</summary>
    public void CopyPixels(Texture source, PixelRect block, int x, int y)
    {
        for (int row = 0; row < block.Height; row++)
        {
            if (source.Format == Format)
            {
                source.Row(block.X, block.Y + row, block.Width).CopyTo(Row(x, y + row, block.Width));
                continue;
            }

            for (int column = 0; column < block.Width; column++)
                SetPixel(x + column, y + row, source.GetPixel(block.X + column, block.Y + row));
        }
    }

    /// <summary>
    /// Cuts out the whole row first, so that a run past its right end throws instead of spilling
    /// into the next: in a 4 wide Rgba32 texture, x 3 with count 2 asks for bytes 12 to 20 of 16.
    /// </summary>
    private Span<byte> Row(int x, int y, int count) =>
        Pixels.Slice(y * Width * BytesPerPixel, Width * BytesPerPixel).Slice(x * BytesPerPixel, count * BytesPerPixel);
}
