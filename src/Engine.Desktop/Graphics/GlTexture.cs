using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>The device's copy of a <see cref="Texture"/>.</summary>
internal sealed unsafe class GlTexture(GL gl) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint _handle = gl.GenTexture();
    private (int Width, int Height) _size;
    private (bool Smooth, bool Repeats)? _sampling;

    /// <summary>Binds the copy and brings it up to date.</summary>
    /// <param name="windowPixels">How many of the window's pixels one of the texture's covers, at most, in this draw.</param>
    public void Bind(Texture texture, float windowPixels)
    {
        gl.BindTexture(Target, _handle);
        var changed = texture.TakeChanged();

        // A copy made smaller than the texture grows when the texture is drawn larger, and never shrinks again.
        var size = texture.DeviceSize(windowPixels);
        if (texture.MayShrink && _size != default)
            size = (Math.Max(size.Width, _size.Width), Math.Max(size.Height, _size.Height));
        if (size != _size)
        {
            Allocate(texture, size);
            changed = new PixelRect(0, 0, texture.Width, texture.Height);
        }

        if (!changed.IsEmpty)
        {
            if (_size == (texture.Width, texture.Height))
                Upload(texture, changed);
            else
                UploadShrunk(texture);
            texture.Uploaded();
        }

        if (_sampling != (texture.Smooth, texture.Repeats))
            SetSampling(texture);
    }

    public void Dispose() => gl.DeleteTexture(_handle);

    private static PixelFormat LayoutOf(Texture texture) => texture.Format == TextureFormat.Alpha8 ? PixelFormat.Red : PixelFormat.Rgba;

    private void Allocate(Texture texture, (int Width, int Height) size)
    {
        _size = size;
        var format = texture.Format == TextureFormat.Alpha8 ? InternalFormat.R8 : InternalFormat.Rgba8;
        gl.TexImage2D(Target, 0, format, (uint)size.Width, (uint)size.Height, 0, LayoutOf(texture), PixelType.UnsignedByte, null);
        if (texture.Format != TextureFormat.Alpha8)
            return;

        int* whiteWithAlpha = stackalloc[] { (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red };
        gl.TexParameter(Target, TextureParameterName.TextureSwizzleRgba, whiteWithAlpha);
    }

    private void Upload(Texture texture, PixelRect block)
    {
        // The driver reads through a bare pointer, so the block must not reach beyond the pixels.
        int x = Math.Max(block.X, 0);
        int y = Math.Max(block.Y, 0);
        int width = Math.Min(block.X + block.Width, texture.Width) - x;
        int height = Math.Min(block.Y + block.Height, texture.Height) - y;
        if (width <= 0 || height <= 0)
            return;

        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, texture.Width);
        fixed (byte* first = texture.PixelsToUpload[(((y * texture.Width) + x) * texture.BytesPerPixel)..])
            gl.TexSubImage2D(Target, 0, x, y, (uint)width, (uint)height, LayoutOf(texture), PixelType.UnsignedByte, first);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    /// <summary>Sends the whole picture at the copy's smaller size. Nothing writes such a texture, so there is no block.</summary>
    private void UploadShrunk(Texture texture)
    {
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* first = texture.PixelsToUploadAt(_size.Width, _size.Height))
            gl.TexSubImage2D(Target, 0, 0, 0, (uint)_size.Width, (uint)_size.Height, LayoutOf(texture), PixelType.UnsignedByte, first);
    }

    private void SetSampling(Texture texture)
    {
        _sampling = (texture.Smooth, texture.Repeats);
        int filter = (int)(texture.Smooth ? GLEnum.Linear : GLEnum.Nearest);
        int wrap = (int)(texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, filter);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, filter);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, wrap);
    }
}
