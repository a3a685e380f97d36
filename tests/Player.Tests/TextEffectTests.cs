/*
 * Measures how outlines, gradients, underlines and offset copies of text are drawn, using one
 * picture of the player's window. xUnit builds the scene once for the class and passes it to the
 * constructor, so the tests only read a shared picture and need no order. Each test cuts out the
 * area of one sample, finds the extent of a colour inside it and compares that with an undecorated
 * sample or a fixed margin. Y grows upwards, so YMax is a top edge.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Player.Tests;

public sealed class TextEffectTests(TextEffectScene scene) : IClassFixture<TextEffectScene>
{
    /// <summary>One real pixel of the window, in screen units.</summary>
    private const float Pixel = 2;

    /// <summary>
    /// Area of the letter without effects. Other samples have the same size, so moving this
    /// rectangle lines them up with it pixel by pixel.
    /// </summary>
    private static readonly Rect s_plainLetter = new(0, 1680, 280, 220);

    private readonly Screenshot _shot = scene.Picture;

    [Fact]
    public void AnOutlineSurroundsItsGlyphAndNothingOfTheAtlasAroundItShows()
    {
        var area = s_plainLetter with { X = 300 };
        var glyph = _shot.Extent(area, IsGlyph);
        // The outline is red and adds next to no green, so equal green channels mean that the
        // letter itself is unchanged.
        Assert.Equal(_shot.In(s_plainLetter).Select(pixel => pixel.G), _shot.In(area).Select(pixel => pixel.G));
        // Negative edges make Shrink grow the glyph by 8 units a side. Anything not pure black
        // counts here, so a stray speck from the atlas would widen the extent and fail.
        AssertNear(new Edges(-8, -8, -8, -8).Shrink(glyph), _shot.Extent(area, pixel => pixel != new Color32(0, 0, 0)));

        // Between the stems of the H too, and without a gap on any side of a stem.
        var stem = _shot.Extent(new Rect(glyph.X, glyph.YMax - 10, glyph.Width / 2, 10), IsGlyph);
        // The strip runs from 6 to 2 units left of the glyph, well inside the 8 units of outline.
        // The points below lie 4 units out, in its middle.
        Assert.All(_shot.In(new Rect(glyph.X - 6, glyph.Y, 4, glyph.Height)), pixel => Assert.True(IsRed(pixel)));
        Assert.True(IsRed(_shot[stem.XMax + 4, stem.Center.Y]));
        Assert.True(IsRed(_shot[stem.Center.X, glyph.YMax + 4]));
        Assert.True(IsRed(_shot[stem.Center.X, glyph.YMin - 4]));
    }

    [Fact]
    public void AnOutlineDoesNotCutIntoJoinedLetters()
    {
        var plain = new Rect(20, 1470, 500, 200);
        var outlined = plain with { X = 540 };
        // Without this count, a missing outline would pass the comparison below.
        Assert.True(_shot.Count(outlined, IsRed) > 200);
        Assert.Equal(_shot.In(plain).Select(pixel => pixel.G), _shot.In(outlined).Select(pixel => pixel.G));
    }

    [Fact]
    public void GradientsPutTheirColoursAtTheirCorners()
    {
        // The bottom right corner is white, strong in all three channels. The second square runs
        // only from top to bottom, so both corners of a row agree.
        Assert.Equal(["R", "G", "B", "RGB"], CornersOfSquareIn(new Rect(40, 1120, 400, 340)));
        Assert.Equal(["R", "R", "B", "B"], CornersOfSquareIn(new Rect(560, 1120, 400, 340)));
    }

    [Theory]
    [InlineData(20, 1)]
    [InlineData(540, 2)]
    public void AnUnderlineRunsUnbrokenBelowAllOfItsText(float left, int pixelsThick)
    {
        var area = new Rect(left, 950, 520, 140);
        var text = _shot.Extent(area, pixel => pixel.B > 100);
        var line = _shot.Extent(area, IsGreen);
        Assert.Equal(pixelsThick * Pixel, line.Height);
        Assert.All(_shot.In(line), pixel => Assert.True(IsGreen(pixel)));
        // The lower limit is 1080 - 84 = 996, and the upper one is the lowest edge of the text.
        Assert.InRange(line.Y, 1080 - (60 * 1.4), text.YMin);
        // At either end the line may stop one real pixel short of the text or reach up to 8 units
        // past it.
        Assert.InRange(text.XMin - line.XMin, -Pixel, 8);
        Assert.InRange(line.XMax - text.XMax, -Pixel, 8);
    }

    [Theory]
    [InlineData(0, 0, 8, 8, 0)]
    [InlineData(300, 4, 12.25f, 4, 2)]
    public void CopiesOfTheTextReachOutBehindIt(float x, float left, float below, float right, float above)
    {
        var area = s_plainLetter with { X = x, Y = 720 };
        var glyph = _shot.Extent(area, IsGlyph);
        // An equal count of green pixels shows that the copies neither cover the letter nor pass
        // for part of it.
        Assert.Equal(_shot.Count(s_plainLetter, IsGlyph), _shot.Count(area, IsGlyph));
        AssertNear(new Edges(-left, -below, -right, -above).Shrink(glyph), _shot.Extent(area, pixel => pixel.R > 127));
    }

    private static bool IsGlyph(Color32 pixel) => pixel.G > 127;

    private static bool IsRed(Color32 pixel) => pixel is { R: > 200, G: < 50 };

    private static bool IsGreen(Color32 pixel) => pixel is { G: > 200, B: < 50 };

    /// <summary>
    /// Compares the lower left and upper right corners, so each of the four edges may be off by one
    /// real pixel at most.
    /// </summary>
    private static void AssertNear(Rect expected, Rect actual) => Assert.True(
        Vector2.Max(Vector2.Abs(expected.Min - actual.Min), Vector2.Abs(expected.Max - actual.Max)) is { X: <= Pixel, Y: <= Pixel },
        $"Expected {expected}, but saw {actual}.");

    /// <summary>The strong channels at the top left, top right, bottom left and bottom right.</summary>
    private IEnumerable<string> CornersOfSquareIn(Rect area)
    {
        // Stepping 6 units inwards keeps the sampled corners off the square's blended rim.
        var square = new Edges(6, 6, 6, 6).Shrink(_shot.Extent(area, pixel => pixel.R + pixel.G + pixel.B > 127));
        Color32[] corners =
            [_shot[square.XMin, square.YMax], _shot[square.XMax, square.YMax], _shot[square.XMin, square.YMin], _shot[square.XMax, square.YMin]];
        return corners.Select(pixel => (pixel.R > 200 ? "R" : "") + (pixel.G > 200 ? "G" : "") + (pixel.B > 200 ? "B" : ""));
    }
}
