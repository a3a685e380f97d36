/*
 * Drives a vertical scroll view with simulated pointer, wheel and clock input, and checks where
 * its content comes to rest. Make lays 3000 units of content in a view 600 high, so there are 2400
 * units to scroll. A normalized position of 1 is the start, where the content's Y is 0, and 0 is
 * the far end.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests;

public class ScrollViewTests
{
    [Fact]
    public void AFlickCoastsOnAndAHeldReleaseDoesNot()
    {
        using var app = new TestApp();
        var scroll = Make();

        app.Drag(new Vector2(100, 100), new Vector2(150, 300));
        // The drag also went 50 units sideways, which a view with only a vertical axis must
        // ignore.
        Assert.Equal(0, scroll.Content!.AnchoredPosition.X);
        app.Advance(5);
        float coasted = scroll.Content.AnchoredPosition.Y;
        Assert.InRange(coasted, 500, 900);
        Assert.Equal(default, scroll.Velocity);

        app.Press(new Vector2(100, 100));
        app.Move(new Vector2(100, 200));
        // The second spent holding still takes the speed out of the release, so the content moves
        // by the 100 units dragged and no more.
        app.Advance(1);
        app.Release(new Vector2(100, 200));
        app.Advance(1);
        Assert.Equal(coasted + 100, scroll.Content.AnchoredPosition.Y, 0.01f);
    }

    [Theory]
    [InlineData(ScrollEnds.Elastic, -160, -100)]
    [InlineData(ScrollEnds.Clamped, 0, 0)]
    public void APullPastTheEndIsResistedAndUndone(ScrollEnds ends, float least, float most)
    {
        using var app = new TestApp();
        var scroll = Make();
        scroll.Ends = ends;
        // With game time stopped, the return to the end has to run on time that the scale does not
        // touch.
        Time.Scale = 0;

        app.Press(new Vector2(100, 400));
        app.Move(new Vector2(100, 100));
        Assert.InRange(scroll.Content!.AnchoredPosition.Y, least, most);
        app.Release(new Vector2(100, 100));
        app.Advance(3);

        Assert.Equal(1, scroll.NormalizedPosition.Y, 1e-5f);
    }

    [Fact]
    public void ContentThatGrowsWhileItIsStretchedStaysUnderThePointer()
    {
        using var app = new TestApp();
        var scroll = Make();
        scroll.SetNormalized(Axis.Vertical, 0);
        app.Press(new Vector2(100, 100));
        app.Move(new Vector2(100, 500));
        float stretched = scroll.Content!.AnchoredPosition.Y;

        // The range grows from 2400 to 4400, so the stretched place now lies inside it and the
        // next 10 units count in full.
        scroll.Content.SetSize(Axis.Vertical, 5000);
        app.Move(new Vector2(100, 510));

        Assert.Equal(stretched + 10, scroll.Content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void TheWheelAndTheNormalizedPositionStayWithinTheContentAndAreReported()
    {
        using var app = new TestApp();
        var scroll = Make();
        var reports = new List<float>();
        scroll.Scrolled.AddListener(position => reports.Add(position.Y));

        scroll.SetNormalized(Axis.Vertical, 0.5f);
        app.Frames(3);
        app.Send(new InputEvent(InputKind.Wheel, new Vector2(100, 100), Scroll: new Vector2(0, -5)));
        app.Send(new InputEvent(InputKind.Wheel, new Vector2(100, 100), Scroll: new Vector2(0, -50)));

        // The idle frames add no report, and the second wheel step, ten times the first, stops at
        // 0.
        Assert.Equal([0.5f, 0.25f, 0], reports);
    }

    private static ScrollView Make() => Ui.Scroll<ScrollView>(Ui.Canvas(), new Rect(0, 0, 500, 600), new Vector2(900, 3000), Axis.Vertical);
}
