/*
 * Covers the developer tools: the catalogue of debug tests, the frame counter and two arrows that
 * fly along curves. The catalogue tests work on plain records, and the others step a TestApp by
 * exact frame times and read the label or the arrow's pose. AssertPose serves both arrow tests.
 */
using System.Numerics;
using Engine;
using Framework.Logic.Component;
using Framework.Logic.GameTestTools;
using TestSupport;

namespace Shell.Tests;

public class DebugToolTests
{
    [Fact]
    public void TheCatalogueGroupsByHeadingAndSortsByOrder()
    {
        List<GameTestGUIInfoGroup> groups = [];
        GameTestTool.AddTestToListGroup([new() { Head = "A" }, new() { Head = "" }, new() { Head = "A" }], groups);
        // Groups keep the order in which their headings first appear, and an empty heading forms a
        // group of its own.
        Assert.Equal([("A", 2), ("", 1)], groups.Select(group => (group.Head, group.List.Count)));

        List<GameTestMethodVO> tests = [new(null, null, new()), new(null, null, new("B", "second", "", 5)), new(null, null, null)];
        tests.Sort(GameTestMethodVO.Sort);
        // A missing attribute sorts last with order 99999999, while an empty one has order 0; both
        // are listed under Others.
        Assert.Equal([(0, "Others"), (5, "B"), (99999999, "Others")], tests.Select(test => (test.Order, test.MakeInfo().Head)));
        // An order of 0 is replaced by the hash of the name. It is computed here because .NET
        // string hashes differ from one process to the next.
        Assert.Equal("name".GetHashCode(), new GameTestMethodAttribute("", "name", "", 0).Order);
    }

    [Fact]
    public void ATestRunsOnlyForItsOwnRecordAndWhatItThrowsIsLogged()
    {
        using var app = new TestApp();
        var test = new GameTestMethodVO(typeof(DebugToolTests), ((Action)Fail).Method, new());

        Assert.False(test.TryDoTest(null));
        Assert.False(test.TryDoTest(new GameTestGUIInfo { TypeName = test.TypeName, FuncName = "Other" }));
        // True means that the record matched and the test was run, even though the method threw.
        Assert.True(test.TryDoTest(test.Info));

        Assert.Equal(["[GameTest]尝试测试类[Shell.Tests.DebugToolTests]函数[Fail]报错：broken"], app.Log.TakeFailures());
    }

    [Fact]
    public void TheFrameCounterShowsTheRateWhileItRunsAndRecoversFromAStall()
    {
        using var app = new TestApp();
        var counter = new Entity("Counter").Add<FPSCounter>();
        app.Frames(13);
        Assert.Equal("<color=#00ff00> FPS：60 </color>", app.TextOf("Overlay/Label"));

        // After one frame of 60 seconds, ten frames must be enough for a normal reading. They last
        // 0.21 seconds and show 50, which is ten frames over 0.2 seconds and not the exact 47.6.
        app.Frame(60);
        for (int i = 0; i < 10; i++)
            app.Frame(0.021);
        Assert.Equal("<color=#00ff00> FPS：50 </color>", app.TextOf("Overlay/Label"));

        counter.Enabled = false;
        app.Frame();
        Assert.Empty(app.FindAll("Overlay/Label"));
    }

    [Fact]
    public void TheBowsArrowFollowsItsArcAndASecondShotStartsOver()
    {
        using var app = new TestApp();
        var bow = new Entity("Arrow").Add<BowArrow2D>();
        (bow.arrowTransform, bow.startPoint, bow.endPoint, bow.curveHeight) = (bow.Transform, new(2, 1), new(10, 1), 4);

        app.Stroke(Key.Space);
        app.Advance(0.25, frameSeconds: 0.25);
        // The second shot comes in mid-flight and must put the arrow back at its start.
        bow.ShootArrow();
        AssertPose(bow.Transform, 2, 1, 90);
        app.Advance(0.5, frameSeconds: 0.25);
        AssertPose(bow.Transform, 6, 4, 0);
        app.Advance(0.25, frameSeconds: 0.25);
        // The poses fit a cubic Bezier curve over one second with control points 4 above both
        // ends. At 0.75 that gives x=8.75 and y=1+4*3*0.75*0.25=3.25, with slope -6/9, or -33.69
        // degrees.
        AssertPose(bow.Transform, 8.75f, 3.25f, -33.69f);
        app.Advance(0.5, frameSeconds: 0.25);
        // Once landed the arrow lies level, not along the curve's downward end.
        AssertPose(bow.Transform, 10, 1, 0);
    }

    [Fact]
    public void TheCurvesArrowTiltsWithItsRiseAndLandsPointingDown()
    {
        using var app = new TestApp();
        var arrow = new Entity("Arrow").Add<CurveArrow>();
        (arrow.arrowTransform, arrow.endPoint, arrow.curve) = (arrow.Transform, new(8, 0), Curve.Linear(0, 0, 1, 4));

        arrow.ShootArrow();
        app.Frame(0.25);
        // Half of the flight is done after 0.25 seconds: x is 8/2 and the curve gives 2.
        AssertPose(arrow.Transform, 4, 2, 22.91f);
        app.Frame(0.3);
        // The frame overshoots the end at 0.5 seconds, so the pose is held there. The curve's last
        // value, 4, is added to the end point's height of 0.
        AssertPose(arrow.Transform, 8, 4, -15);
        Assert.False(arrow.IsPlaying);

        app.Stroke(Key.Space);
        Assert.True(arrow.IsPlaying);
    }

    private static void Fail() => throw new InvalidOperationException("broken");

    private static void AssertPose(Transform arrow, float x, float y, float degrees)
    {
        // Measuring where the turned X axis points makes the check independent of how the rotation
        // is stored.
        var along = Vector3.Transform(Vector3.UnitX, arrow.Rotation);
        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, 0), arrow.Position), 0.01f);
        Assert.Equal(degrees, float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)), 0.05f);
    }
}
