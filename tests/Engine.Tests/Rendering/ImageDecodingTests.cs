using TestSupport;

namespace Engine.Tests;

public sealed class ImageDecodingTests
{
    /// <summary>A few bytes can announce any size; the pixels must not be made before the bytes are known to be able to fill them.</summary>
    [Theory]
    [InlineData("a bitmap of another format", new byte[] { 0, 0, 0xA4, 0x30, 0xA4, 0x30 })]
    [InlineData("a JPEG cut after its size", new byte[]
    {
        0xFF, 0xD8, 0xFF, 0xC0, 0, 11, 8, 0x10, 0, 0x10, 0, 1, 1, 0x11, 0, 0xFF, 0xDA, 0, 8, 1, 1, 0, 0, 0x3F, 0, 0xFF, 0xD9,
    })]
    public void AnImageThatAnnouncesMoreThanItsBytesCanHoldIsRefusedBeforeItsPixelsAreMade(string kind, byte[] image)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => Texture.Decode(image));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 << 10, kind);
    }

    [Fact]
    public void AnImageThatItsBytesCanHoldIsDecoded()
    {
        var texture = Texture.Decode(TestImage.Png(300, 200, (x, y) => Color32.White));

        Assert.Equal((300, 200), (texture.Width, texture.Height));
    }
}
