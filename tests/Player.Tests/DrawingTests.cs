/*
 * Checks what the player draws by reading pixels from a window on the drawing fixture. All tests
 * share that one window, so a change that one makes, such as the button's click, stays for those
 * that follow. Fixed points are compared by colour, while text is judged by the extent and the
 * gaps of its ink. Positions count upwards from the bottom, and two units make one real pixel,
 * which is why the searches step by two.
 */
using Engine;
using TestSupport;

namespace Player.Tests;

public sealed class DrawingTests(DrawingScene scene) : IClassFixture<DrawingScene>
{
    private const int Languages = 13;
    private const int ArabicRow = 10;

    private PlayerWindow Window => scene.Window;

    [Fact]
    public void CanvasesAndRenderersAreDrawnByTheirOrders() =>
        Window.WaitForColors((70, 1480, "#0000FF"), (130, 1480, "#FFFFFF"), (180, 1480, "#FF0000"), (290, 1480, "#FF0000"));

    [Fact]
    public void ASlicedImageKeepsItsBorderAndStandsUpright() => Window.WaitForColors(
        (54, 1654, "#FF0000"), (426, 1866, "#FF0000"), (80, 1654, "#FFFF00"), (80, 1866, "#00FF00"), (80, 1680, "#0000FF"));

    /// <summary>
    /// The search area reaches at least 50 units past the mask on each side, so ink that leaks out
    /// would widen the extent and fail the comparison.
    /// </summary>
    [Fact]
    public void ARectangleMaskClipsToThePixel() =>
        Assert.Equal(new Rect(500, 1680, 160, 160), scene.Drawn.Extent(new Rect(450, 1620, 280, 280), IsInk));

    [Fact]
    public void StencilMasksNestAndEndWithTheirChildren() => Window.WaitForColors(
        (930, 1800, "#00FFFF"),
        (830, 1800, "#000000"),
        (990, 1846, "#000000"),
        (840, 1690, "#FF8800"),
        (920, 1690, "#FF8800"),
        (770, 1650, "#000000"),
        (1000, 1880, "#00FF00"));

    [Fact]
    public void AlphaBlendsAndTheGreyShaderTakesTheColourOut() =>
        Window.WaitForColors((520, 1480, "#7F0080"), (600, 1480, "#000080"), (760, 1480, "#404040"), (960, 1480, "#969696"));

    [Fact]
    public void AButtonShowsItsPressAndItsClickRepaintsPartOfATexture()
    {
        Window.WaitForColors((60, 1260, "#0080FF"), (590, 1290, "#0000FF"));

        // The pointer stays down until Release, so the pressed tint, about 76 percent of the
        // colour (80 to 61, FF to C2), lasts long enough to be seen. The texture must still be
        // blue then, as only the full click repaints it.
        Window.Press(240, 1260);
        Window.WaitForColors((60, 1260, "#0061C2"), (590, 1290, "#0000FF"));
        Window.Release();

        // Two points turn yellow and two stay blue, which tells a partial repaint from a full one.
        Window.WaitForColors((575, 1275, "#FFFF00"), (605, 1305, "#FFFF00"), (530, 1290, "#0000FF"), (590, 1230, "#0000FF"));
    }

    [Fact]
    public void NoLanguageShowsAMissingGlyph()
    {
        var shot = scene.Drawn;
        shot.Save("drawing.png");
        var sample = new Rect(40, 60, 200, 70);
        var box = shot.Extent(sample, IsInk);
        // Proves the search on a known box first. If it could find none, the checks below would
        // pass whatever the lines showed.
        Assert.True(HoldsBox(shot, sample, box), "The search must find the box that stands for a missing glyph.");

        for (int row = 0; row < Languages; row++)
        {
            // A blank line holds no box either, so the least width makes sure that there is text
            // to judge.
            Assert.InRange(shot.Extent(Line(row), IsInk).Width, 250, 1000);
            Assert.False(HoldsBox(shot, Line(row), box), $"Line {row} shows a missing glyph.");
        }
    }

    [Fact]
    public void ArabicIsJoinedAndRunsFromRightToLeft()
    {
        var shot = scene.Drawn;

        var firstWord = shot.Extent(Line(ArabicRow), pixel => pixel is { R: > 100, G: 0 });
        var lastWord = shot.Extent(Line(ArabicRow), pixel => pixel is { R: 0, G: > 100 });
        Assert.False(firstWord.IsEmpty || lastWord.IsEmpty);
        // Red marks the first word and green the last; read from right to left, the last must end
        // before the first begins.
        Assert.True(lastWord.XMax < firstWord.XMin);
        Assert.False(HasGaps(shot, new Rect(300, 40, 300, 120)));
        // The counterpart to the line above: here gaps must be found, which shows that the check
        // can see them.
        Assert.True(HasGaps(shot, new Rect(640, 40, 420, 120)));
    }

    /// <summary>
    /// Blue is left out, so pure blue counts as ground and not as ink.
    /// </summary>
    private static bool IsInk(Color32 pixel) => Math.Max(pixel.R, pixel.G) > 40;

    /// <summary>
    /// Row 0 starts at 1040 and each next row 70 lower, so row 10 starts at 340.
    /// </summary>
    private static Rect Line(int row) => new(40, 1040 - (row * 70), 1000, 70);

    private static bool HasGaps(Screenshot shot, Rect area)
    {
        var word = shot.Extent(area, IsInk);
        // The extent cuts off the empty margins first, so only a blank column between inked ones
        // counts as a gap.
        return Steps(word.XMin, word.XMax).Any(x => !shot.In(word with { X = x, Width = 2 }).Any(IsInk));
    }

    /// <summary>Whether a closed, empty frame of that size stands anywhere in the area.</summary>
    private static bool HoldsBox(Screenshot shot, Rect area, Rect box) => Steps(area.XMin, area.XMax - box.Width)
        .SelectMany(x => Steps(area.YMin, area.YMax - box.Height).Select(y => box with { X = x, Y = y }))
        .Any(place =>
            Steps(place.XMin + 2, place.XMax - 2).All(x => IsInk(shot[x, place.YMin + 2]) || IsInk(shot[x, place.YMin]))
            && Steps(place.XMin + 2, place.XMax - 2).All(x => IsInk(shot[x, place.YMax - 4]) || IsInk(shot[x, place.YMax - 2]))
            && Steps(place.YMin + 2, place.YMax - 2).All(y => IsInk(shot[place.XMin + 2, y]) || IsInk(shot[place.XMin, y]))
            && Steps(place.YMin + 2, place.YMax - 2).All(y => IsInk(shot[place.XMax - 4, y]) || IsInk(shot[place.XMax - 2, y]))
            && !shot.In(new Edges(6, 6, 6, 6).Shrink(place)).Any(IsInk));

    /// <summary>One place for each real pixel.</summary>
    private static IEnumerable<float> Steps(float from, float to)
    {
        // The end is left out: 40 to 46 gives 40, 42 and 44. A range without length gives nothing.
        for (float at = from; at < to; at += 2)
            yield return at;
    }
}
