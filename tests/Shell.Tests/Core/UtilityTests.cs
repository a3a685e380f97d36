/*
 * Pins the results of the number, easing and layout helpers, mostly at edges where a different
 * rounding or clamping would show. Tests that need a screen, a canvas or the log create an app
 * first; the purely numeric ones do without.
 */
using System.Numerics;
using Engine;
using Framework.Logic;
using Framework.Logic.Easing;
using TestSupport;
using M = Framework.Logic.Utility.Math;

namespace Shell.Tests;

public class UtilityTests
{
    [Fact]
    public void RoundingSignsAndTimeTextsKeepTheirRules()
    {
        // RoundToInt takes halves to the even neighbour (2.5 to 2, 3.5 to 4), while CeilBig moves
        // away from zero (-1.2 to -2).
        Assert.Equal([2, 4, -2, -2, 0, 2], [M.RoundToInt(2.5f), M.RoundToInt(3.5f), M.RoundToInt(-2.5f), M.CeilBig(-1.2f), M.CeilBig(0), M.CeilBig(1.2f)]);
        // Round takes 2.5 up to 3, and GetFloat2 cuts off digits. Angles turn the short way
        // through 360 and stop at the target.
        Assert.Equal([3, -1.23f, 355, 10, 5], [M.Round(2.5f, 0), M.GetFloat2(-1.239f), M.MoveTowardsAngle(350, 10, 5), M.MoveTowardsAngle(350, 10, 30), M.MoveTowardsAngle(10, 350, 5)]);
        // Zero counts as -1 for GetSymbol but as "+" for GetSymbolString; the midpoint -3.5 is cut
        // to -3.
        Assert.Equal((-1, "+", -3L), (M.GetSymbol(0), M.GetSymbolString(0L), M.Lerp(0, -7, 0.5f)));
        Assert.Equal(["01:01:01", "100:00:00", "62:05"], [M.GetTime3String(3661), M.GetTime3String(360_000), Utility.GetSecond2String(3725)]);
    }

    [Fact]
    public void LinesOfNoItemsAreAnError()
    {
        using var app = new TestApp();
        // Seven items at three per line need three lines; zero per line gives 0 and a logged
        // error.
        Assert.Equal((3, 0), (M.GetLine(7, 3), M.GetLine(7, 0)));
        Assert.Equal(["VokMath.GetLine(7,0) error."], app.Log.TakeFailures());
    }

    [Fact]
    public void EveryCurveRunsFromStartToEndAndOnlyTheWiderFormsCutTheOvershoot()
    {
        Assert.All(Enum.GetValues<EaseType>(), ease => Assert.Equal((3, 7), (Easing.EasingFloat(0, 3, 7, 2, ease), Easing.EasingFloat(2, 3, 7, 2, ease))));
        // Halfway through, this curve is at 1.25 of the distance: 3 + 4 * 1.25 = 8, past the end
        // of 7. The vector form stops at 7.
        Assert.Equal(8, Easing.EasingFloat(1, 3, 7, 2, EaseType.OutBackCubic));
        Assert.Equal(new Vector3(7), Easing.EasingVector3(1, new Vector3(3), new Vector3(7), 2, EaseType.OutBackCubic));
        Assert.Equal(4, Easing.EasingFloat(1, 3, 7, 2, (EaseType)19));
    }

    [Fact]
    public void FourPaddingsTakeTheRightOneWithTheOppositeSign()
    {
        using var app = new TestApp();
        var rect = Ui.Box(Ui.Canvas(), default);
        rect.Stretch();

        Utility.SetFourPadding(rect, left: 1, right: 2, top: 0, bottom: 4);
        Assert.Equal(("Left:1,Right:2,Top:0,Bottom:4", -2), (Utility.GetFourPaddingString(rect), Utility.GetRight(rect)));
        Utility.SetRight(rect, 80);
        Utility.SetTop(rect, 20);
        // On a canvas of 1080 by 1920, the width is 1080 - 80 - 1 = 999 and the height 1920 - 20 -
        // 4 = 1896.
        Assert.Equal(new Rect(1, 4, 999, 1896), rect.WorldRect);
    }

    /// <summary>
    /// The design size is 1080 by 1920. A longer screen gains height; a wider one keeps 1920 and
    /// gets 1536 * 1920 / 2048 = 1440.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, true, 1080, 2340)]
    [InlineData(1080, 1920, false, 1080, 1920)]
    [InlineData(1536, 2048, false, 1440, 1920)]
    public void TheUiSizeHoldsTheDesignSize(int width, int height, bool isLong, float uiWidth, float uiHeight)
    {
        using var app = new TestApp(options => options with { PixelWidth = width, PixelHeight = height });
        Assert.Equal((isLong, new Vector2(uiWidth, uiHeight)), (Utility.UI.IsScreenLong, Utility.UI.GetUISize()));
        // The far corner maps to half the size, so UI positions count from the centre.
        Assert.Equal(new Vector2(uiWidth, uiHeight) / 2, Utility.UI.ScreenPosToUIPos(Screen.Size));
    }

    /// <summary>
    /// A left edge of 1090 is still within the margin of 20 beyond 1080. At 1130 or -150 the
    /// rectangle jumps by 1080 + 100 + 20 = 1200, to -70 or 1050.
    /// </summary>
    [Theory]
    [InlineData(1000, 90, 1090)]
    [InlineData(1000, 130, -70)]
    [InlineData(0, -150, 1050)]
    public void ADriftingRectangleComesBackFromTheOtherSide(float left, float move, float newLeft)
    {
        using var app = new TestApp();
        app.StartShell();
        var rect = Ui.Box(Ui.Canvas(), new Rect(left, 0, 100, 100));

        Utility.UI.MoveUIInScreen(rect, new Vector2(move, 0), new Vector2(20));

        Assert.Equal(newLeft, rect.WorldRect.XMin);
    }
}
