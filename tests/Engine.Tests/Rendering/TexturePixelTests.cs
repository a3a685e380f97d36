/*
 * Tests when a texture keeps its decoded pixels in memory and when it drops them after an upload
 * and decodes its file again on demand. The Upload helper plays the renderer: it takes the pending
 * change and then reports it uploaded. HoldsPixels tells the outcome, and ColorAt gives the colour
 * expected at any position.
 */
using TestSupport;

namespace Engine.Tests.Rendering;

public sealed class TexturePixelTests
{
    /// <summary>
    /// The casts wrap in wide images: at x = 300 red is 3000 mod 256 = 184.
    /// </summary>
    private static Color32 ColorAt(int x, int y) => new((byte)(10 * x), (byte)(10 * y), 200, 255);

    [Fact]
    public void AnImageAssetLetsItsPixelsGoOnceUploadedAndAReaderGetsThemBackAndKeepsThem()
    {
        using var app = new TestApp();
        app.AddAsset("Art/sheet.png", TestImage.Png(5, 3, ColorAt));
        var texture = app.Await(AssetSystem.LoadAssetAsync<Sprite>("Art/sheet.png")).Texture;

        // Applied pixels that the device has not taken yet are still needed.
        texture.Uploaded();
        Assert.True(texture.HoldsPixels);
        Upload(texture);
        Assert.False(texture.HoldsPixels);

        // As when the device's copy was dropped and is made again.
        Assert.Equal(ColorAt(4, 0).R, texture.PixelsToUpload[16]);
        // The change was taken earlier and none was applied since, so reporting the upload is
        // enough to let the pixels go.
        texture.Uploaded();
        Assert.False(texture.HoldsPixels);

        // This read decodes the file again and marks the texture as one that is read, which is why
        // the pixels survive the upload below.
        Assert.Equal(ColorAt(3, 2), texture.GetPixel(3, 2));
        texture.SetPixel(0, 0, new Color32(1, 2, 3, 4));
        texture.Apply();
        Upload(texture);
        Assert.True(texture.HoldsPixels);
        Assert.Equal((new Color32(1, 2, 3, 4), ColorAt(4, 2)), (texture.GetPixel(0, 0), texture.GetPixel(4, 2)));
    }

    [Fact]
    public void PixelsForTheDeviceAloneStayOutOfTheCollectedHeap()
    {
        using var app = new TestApp();
        byte[] image = TestImage.Png(512, 512, ColorAt);

        // The image is encoded before this, so the count covers the decoding alone. The limit is
        // 1,048,576 / 16 = 65,536 bytes.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var texture = Texture.Decode(image, readable: false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A megabyte of pixels in the heap would be a collection of the whole heap sooner, to free what lives a frame.
        Assert.True(allocated < 512 * 512 * 4 / 16, $"Decoding allocated {allocated} bytes.");
        Assert.Equal(ColorAt(300, 0).R, texture.PixelsToUpload[300 * 4]);
        Upload(texture);
        Assert.False(texture.HoldsPixels);
        Assert.Equal(ColorAt(300, 5), texture.GetPixel(300, 5));
    }

    [Fact]
    public void ATextureThatIsReadableOrMadeInCodeKeepsItsPixels()
    {
        using var app = new TestApp();
        Texture[] kept = [Texture.Decode(TestImage.Png(2, 2, ColorAt)), Texture.Decode(TestImage.Png(2, 2, ColorAt), readable: true), new(2, 2)];

        Array.ForEach(kept, Upload);

        Assert.All(kept, texture => Assert.True(texture.HoldsPixels));
    }

    [Fact]
    public void AResizedImageNoLongerDecodesItsFile()
    {
        using var app = new TestApp();
        var texture = Texture.Decode(TestImage.Png(2, 2, ColorAt), readable: false);

        // The file still holds 2 x 2 opaque pixels, so a clear pixel at x = 2 can only come from
        // the resized ones.
        texture.Resize(3, 1);
        texture.Apply();
        Upload(texture);

        Assert.True(texture.HoldsPixels);
        Assert.Equal(default, texture.GetPixel(2, 0));
    }

    // What the renderer does when it draws the texture.
    private static void Upload(Texture texture)
    {
        // Uploaded is reported only for a change that was taken, so a texture with nothing pending
        // is left as it is.
        if (!texture.TakeChanged().IsEmpty)
            texture.Uploaded();
    }
}
