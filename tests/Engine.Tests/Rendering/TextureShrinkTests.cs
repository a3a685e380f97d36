/*
 * Tests the smaller copies of a texture that are made for the device. DeviceSize turns the number
 * of window pixels per texture pixel into a size, and PixelsToUploadAt produces the image at that
 * size, either from pixels still held or by decoding the file again after LetGo. AreaMean computes
 * the expected result slowly and plainly, and AssertAlike compares the two within a tolerance that
 * depends on opacity. The last test checks where the scale comes from: the TexelSpan of the draw
 * commands that a canvas yields.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests.Rendering;

public sealed class TextureShrinkTests
{
    [Fact]
    public void ACopyForTheDeviceIsTheAreaMeanOfTheImageWhetherDecodedAgainOrShrunkFromItsPixels()
    {
        using var app = new TestApp();
        // The fixed seed repeats the same forty images and sizes in each run, so a failure can be
        // reproduced.
        var random = new Random(5);
        for (int trial = 0; trial < 40; trial++)
        {
            var (width, height) = (random.Next(1, 160), random.Next(1, 160));
            var colors = new Color32[width * height];
            // Every third trial is fully opaque; the others have random opacity, which exercises
            // the weighting of colour by alpha.
            for (int i = 0; i < colors.Length; i++)
                colors[i] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)(trial % 3 == 0 ? 255 : random.Next(256)));
            byte[] png = TestImage.Png(width, height, (x, y) => colors[(y * width) + x]);
            var texture = Texture.Decode(png, readable: false);
            // Scales run from 1/8 to 7/8, since the upper bound of Next is exclusive.
            var (toWidth, toHeight) = texture.DeviceSize(random.Next(1, 8) / 8f);
            var expected = AreaMean(colors, width, height, toWidth, toHeight);

            // From the pixels already decoded whole, then from the file once those were let go.
            AssertAlike(expected, texture.PixelsToUploadAt(toWidth, toHeight).ToArray(), $"{width} x {height} to {toWidth} x {toHeight}");
            LetGo(texture);
            // Makes sure that the second comparison really starts from the file and not from
            // pixels left in memory.
            Assert.False(texture.HoldsPixels);
            AssertAlike(expected, texture.PixelsToUploadAt(toWidth, toHeight).ToArray(), $"{width} x {height} decoded to {toWidth} x {toHeight}");
        }
    }

    [Theory]
    [InlineData(0.375f, 60, 45)]
    [InlineData(0.5f, 80, 60)]
    [InlineData(0.75f, 120, 90)]
    public void ACopySmallerOrLargerThanTheFirstGuessShowsTheImage(float windowPixels, int width, int height)
    {
        // The window's scale at load is a half, so the image waits for the device at 80 x 60; the draw then asks for another size.
        using var app = new TestApp(options => options with { PixelWidth = 540, PixelHeight = 960 });
        // Red grows along x and green along y, each over the full range, so a flipped, shifted or
        // cropped copy would not match.
        static Color32 ColorAt(int x, int y) => new((byte)(x * 255 / 159), (byte)(y * 255 / 119), 90, (byte)(255 - y));
        var colors = new Color32[160 * 120];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = ColorAt(i % 160, i / 160);
        var texture = Texture.Decode(TestImage.Png(160, 120, ColorAt), readable: false);

        // The scales are whole eighths, so the size is the plain product: 160 x 0.375 = 60 and 120
        // x 0.375 = 45.
        Assert.Equal((width, height), texture.DeviceSize(windowPixels));
        AssertAlike(AreaMean(colors, 160, 120, width, height), texture.PixelsToUploadAt(width, height).ToArray(), $"160 x 120 to {width} x {height}");
    }

    [Fact]
    public void ClearPixelsLendNoColourToTheirNeighbours()
    {
        using var app = new TestApp();
        Color32 red = new(255, 0, 0, 255), clearGreen = new(0, 255, 0, 0);
        // A chequerboard: (0, 0) and (1, 1) are red, the other two clear.
        var texture = Texture.Decode(TestImage.Png(2, 2, (x, y) => (x + y) % 2 == 0 ? red : clearGreen), readable: false);
        LetGo(texture);

        // Green has no weight, so red stays 255 and is not halved, while opacity is the plain
        // mean, 2 x 255 / 4 = 127.5, rounded to 128.
        Assert.Equal([255, 0, 0, 128], texture.PixelsToUploadAt(1, 1).ToArray());
    }

    [Fact]
    public void AJpegIsDecodedSmallerByItsDecoderAndAveragedTheRestOfTheWay()
    {
        using var app = new TestApp();
        static Color32 ColorAt(int x, int y) => x < 160 ? new Color32(200, 40, 40, 255) : new Color32(40, 40, 200, 255);
        var texture = Texture.Decode(TestImage.Jpeg(320, 240, ColorAt), readable: false);
        LetGo(texture);

        // 0.3 lies between 2/8 and 3/8 and goes up to 3/8, which gives 320 x 3/8 = 120 and 240 x
        // 3/8 = 90.
        var (width, height) = texture.DeviceSize(0.3f);
        byte[] pixels = texture.PixelsToUploadAt(width, height).ToArray();

        Assert.Equal((120, 90), (width, height));
        // The colours meet at column 60 of 120, so columns 20 and 100 lie well clear of the edge.
        // The tolerance allows for JPEG's lossy coding.
        Assert.True(Screenshot.AreAlike(new Color32(200, 40, 40, 255), Pixel(pixels, width, 20, 45), tolerance: 8));
        Assert.True(Screenshot.AreAlike(new Color32(40, 40, 200, 255), Pixel(pixels, width, 100, 45), tolerance: 8));
    }

    [Fact]
    public void TheDeviceHoldsWhatTheWindowCanShowInEighthsAndWholeWhatMayNotShrink()
    {
        using var app = new TestApp();
        var image = Texture.Decode(TestImage.Png(1080, 1920, (_, _) => new Color32(9, 9, 9, 255)), readable: false);
        (float WindowPixels, int Width, int Height)[] cases =
            [(0.5f, 540, 960), (0.5000001f, 540, 960), (0.51f, 675, 1200), (0.01f, 135, 240), (1, 1080, 1920), (3, 1080, 1920), (float.NaN, 1080, 1920)];

        // Sizes go up to the next eighth: 0.51 becomes 5/8, so 1080 x 5/8 = 675. A hair above a
        // half still counts as a half, 0.01 stops at 1/8, and anything past 1, or not a number,
        // gives the whole image.
        Assert.All(cases, row => Assert.Equal((row.Width, row.Height), image.DeviceSize(row.WindowPixels)));
        Assert.Equal((1080, 1920), Texture.Decode(TestImage.Png(1080, 1920, (_, _) => default), readable: true).DeviceSize(0.5f));
        // Merely reading Pixels hands them to a caller who expects the full size, so from here on
        // the texture may not shrink.
        _ = image.Pixels;
        Assert.Equal((false, (1080, 1920)), (image.MayShrink, image.DeviceSize(0.5f)));
    }

    [Fact]
    public void ACanvasTellsHowLargeEachPixelOfItsTexturesIsDrawn()
    {
        using var app = new TestApp(options => options with { PixelWidth = 540, PixelHeight = 960 });
        var sheet = Texture.Decode(TestImage.Png(400, 200, (_, _) => new Color32(9, 9, 9, 255)), readable: false);
        var canvas = Ui.Canvas();
        var whole = Ui.Add<Image>(canvas, new Rect(0, 0, 400, 200));
        whole.Sprite = new Sprite(sheet);
        var icon = Ui.Add<Image>(canvas, new Rect(500, 0, 100, 100));
        icon.Sprite = new Sprite(sheet, new Rect(0, 0, 50, 25), Vector2.Zero);
        // The turn must not alter the span, which follows the quad's own sides and not its extent
        // on screen.
        icon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);

        app.Frame();
        // The icon stretches 50 x 25 pixels over 100 x 100 units, 2 across and 4 up, while the
        // other image has 1. Both share one command, which must carry the largest, 4.
        Assert.Equal(4, Assert.Single(RenderQueue.Current.Collect().ToArray(), command => command.Texture == sheet).TexelSpan, 3);
        icon.Entity.SetActive(false);
        app.Frame();
        var command = Assert.Single(RenderQueue.Current.Collect().ToArray(), command => command.Texture == sheet);
        Assert.Equal(1, command.TexelSpan, 3);
        // With the icon gone one pixel covers one unit, so the window's scale alone decides and
        // the sheet is halved.
        Assert.Equal((200, 100), sheet.DeviceSize(command.TexelSpan * Screen.PixelScale));
    }

    // What the renderer does once the device has the pixels.
    private static void LetGo(Texture texture)
    {
        // The change has to be taken first, because Uploaded leaves pixels held while an applied
        // change still waits.
        texture.TakeChanged();
        texture.Uploaded();
    }

    private static Color32 Pixel(byte[] pixels, int width, int x, int y)
    {
        int at = ((y * width) + x) * 4;
        return new Color32(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
    }

    /// <summary>Straight RGBA rows from the bottom up, each pixel the opacity-weighted mean of the area that it covers.</summary>
    private static byte[] AreaMean(Color32[] colors, int width, int height, int toWidth, int toHeight)
    {
        var result = new byte[toWidth * toHeight * 4];
        // The size of one result pixel in source pixels, often fractional: 160 to 60 gives 2.667.
        var (sx, sy) = ((double)width / toWidth, (double)height / toHeight);
        for (int oy = 0; oy < toHeight; oy++)
        {
            for (int ox = 0; ox < toWidth; ox++)
            {
                var sum = new double[4];
                // Visits each source row that the cell touches, even partly. Min keeps a product
                // rounded slightly too high from reading past the last row.
                for (int y = (int)(oy * sy); y < Math.Min(height, Math.Ceiling((oy + 1) * sy)); y++)
                {
                    for (int x = (int)(ox * sx); x < Math.Min(width, Math.Ceiling((ox + 1) * sx)); x++)
                    {
                        // For 160 to 60, cell 1 spans 2.667 to 5.333, so pixels 2, 3, 4 and 5
                        // weigh 0.333, 1, 1 and 0.333, together 2.667.
                        double weight = Overlap(x, ox, sx) * Overlap(y, oy, sy);
                        var color = colors[(y * width) + x];
                        double alpha = color.A * weight;
                        (sum[0], sum[1], sum[2], sum[3]) = (sum[0] + (color.R * alpha), sum[1] + (color.G * alpha), sum[2] + (color.B * alpha), sum[3] + alpha);
                    }
                }

                int at = ((oy * toWidth) + ox) * 4;
                // Colour is divided by the summed opacity, which undoes the weighting and leaves
                // straight alpha. A wholly clear cell has no sum to divide by and becomes black.
                for (int channel = 0; channel < 3; channel++)
                    result[at + channel] = sum[3] > 0 ? (byte)Math.Round(sum[channel] / sum[3]) : (byte)0;
                // Opacity is divided by the cell's area instead, so clear pixels do lower it.
                result[at + 3] = (byte)Math.Round(sum[3] / (sx * sy));
            }
        }

        return result;
    }

    /// <summary>
    /// The length shared by the pixel's span and the cell's span; Max turns the negative result of
    /// spans that do not meet into 0.
    /// </summary>
    private static double Overlap(int pixel, int cell, double size) =>
        Math.Max(0, Math.Min(pixel + 1, (cell + 1) * size) - Math.Max(pixel, cell * size));

    private static void AssertAlike(byte[] expected, byte[] actual, string what)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i += 4)
        {
            // Where a pixel is nearly clear, its colour is a matter of rounding.
            int tolerance = expected[i + 3] < 16 ? 255 : expected[i + 3] < 64 ? 8 : 2;
            // Opacity may differ by 1 at any pixel. Colour may differ by 2 from opacity 64 up, by
            // 8 from 16 to 63, and freely below that.
            for (int channel = 0; channel < 4; channel++)
                Assert.True(Math.Abs(expected[i + channel] - actual[i + channel]) <= (channel == 3 ? 1 : tolerance), $"{what}: pixel {i / 4}, channel {channel}: {expected[i + channel]} against {actual[i + channel]}.");
        }
    }
}
