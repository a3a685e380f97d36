/*
 * Checks the tweeners: how they shape, repeat, delay and finish a run, and what each kind changes
 * on its entity. Tests of the shared behaviour use Mover, whose x goes from 0 to 1 in a second and
 * so shows the eased factor directly. The others start a tweener with its static Begin, advance
 * time or sample it, and read the transform or the drawing component. A frame of no length often
 * comes first, so that the seconds after it count from the start.
 */
using System.Numerics;
using Engine;
using Framework.Logic.UI;
using TestSupport;
using static Framework.Logic.UI.UTweener;

namespace Shell.Tests;

public class TweenerTests
{
    /// <summary>
    /// EaseIn at 0.5 is 1 - sin(45°) = 0.2929, and the steeper curve squares it to 0.0858.
    /// EaseInOut at 0.25 is 0.25 - 1 / 2π = 0.0908; its steeper form doubles that, squares it and
    /// halves it to 0.0165. BounceOut at 0.2 is one minus BounceIn at 0.8, so 1 - 0.94 = 0.06. A
    /// factor of 7 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(Method.Linear, false, 0.25, 0.25)]
    [InlineData(Method.EaseIn, false, 0.5, 0.2929)]
    [InlineData(Method.EaseIn, true, 0.5, 0.0858)]
    [InlineData(Method.EaseOut, false, 0.5, 0.7071)]
    [InlineData(Method.EaseOut, true, 0.5, 0.9142)]
    [InlineData(Method.EaseInOut, false, 0.25, 0.0908)]
    [InlineData(Method.EaseInOut, true, 0.25, 0.0165)]
    [InlineData(Method.EaseInOut, true, 0.75, 0.9835)]
    [InlineData(Method.BounceIn, false, 0.3, 0.6812)]
    [InlineData(Method.BounceIn, false, 0.5, 0.7656)]
    [InlineData(Method.BounceIn, false, 7, 1)]
    [InlineData(Method.BounceOut, false, 0.2, 0.06)]
    public void EasingShapesTheFactor(Method method, bool steeper, float factor, float expected)
    {
        using var app = new TestApp();
        var tweener = Mover(app);
        (tweener.method, tweener.steeperCurves) = (method, steeper);

        tweener.Sample(factor, false);

        Assert.Equal(expected, tweener.value.X, 0.0001);
    }

    /// <summary>
    /// At 1.25 a loop starts over at 0.25, a ping-pong turns back to 0.75, and a single run stops
    /// at 1 and disables itself. Going backwards from 0, a ping-pong turns forward to 0.25, while a
    /// loop shows 0 and stays enabled.
    /// </summary>
    [Theory]
    [InlineData(Style.Loop, true, 1.25, 0.25, Direction.Forward, true)]
    [InlineData(Style.Loop, false, 0.25, 0, Direction.Reverse, true)]
    [InlineData(Style.PingPong, true, 1.25, 0.75, Direction.Reverse, true)]
    [InlineData(Style.PingPong, false, 0.25, 0.25, Direction.Forward, true)]
    [InlineData(Style.Once, true, 1.25, 1, Direction.Forward, false)]
    [InlineData(Style.Once, false, 0.25, 0, Direction.Reverse, false)]
    public void TheStyleDecidesWhatHappensAtAnEnd(Style style, bool forward, double seconds, float place, Direction then, bool runsOn)
    {
        using var app = new TestApp();
        var tweener = Mover(app);
        tweener.style = style;
        tweener.Play(forward);

        app.Frame(seconds);

        Assert.Equal(place, tweener.value.X, 0.0001);
        Assert.Equal((then, runsOn), (tweener.direction, tweener.Enabled));
    }

    [Fact]
    public void TheDelayCountsAgainAfterADisableAndAPauseHoldsOnlyAScaledTweener()
    {
        using var app = new TestApp();
        var tweener = Mover(app);
        tweener.delay = 1;
        tweener.Enabled = false;
        tweener.Play();
        // Time stands still for scaled tweeners only. This one ignores the scale by default and
        // goes on.
        Time.Scale = 0;
        app.Frame(0.9);
        Assert.Equal(0, tweener.tweenFactor);
        app.Frame(0.2);
        // The 1.1 seconds are only 0.1 past the delay, but the frame that ends the delay counts in
        // full, which gives 0.2.
        Assert.Equal(0.2, tweener.tweenFactor, 0.0001);

        (tweener.delay, tweener.ignoreTimeScale, tweener.Enabled) = (0, false, false);
        // Turns the tweener round because it has already left 0, so its beginning is now the far
        // end, where x is 1. The scale of 0 holds it at 0.2 until the reset.
        tweener.Toggle();
        app.Advance(1);
        Assert.Equal(0.2, tweener.tweenFactor, 0.0001);
        tweener.ResetToBeginning();
        Assert.Equal(1, tweener.value.X);
    }

    [Fact]
    public void FinishedCallbacksRunAtEveryEndSaveOneShotsAndThenTheMessageIsSent()
    {
        using var app = new TestApp();
        var tweener = Mover(app);
        var receiver = tweener.Entity.Add<Receiver>();
        var heard = receiver.Heard;
        void Late() => heard.Add("late");
        // Throws in all three runs, and the callbacks after it must still be called.
        tweener.AddOnFinished(() => throw new InvalidOperationException("boom"));
        UEventDelegate.Add(tweener.onFinished, () => heard.Add("once"), oneShot: true);
        // Adds Late while the callbacks are running, so it is first heard in the second run.
        // Adding it again each time does not make it run twice.
        tweener.AddOnFinished(() => tweener.AddOnFinished(Late));
        (tweener.eventReceiver, tweener.callWhenFinished) = (tweener.Entity, nameof(Receiver.Done));

        for (int run = 0; run < 3; run++)
        {
            tweener.ResetToBeginning();
            tweener.Play();
            app.Advance(1.1);
        }

        Assert.Equal("once done late done late done", string.Join(' ', heard));
        Assert.Equal(["boom", "boom", "boom"], app.Log.TakeFailures());
        // The current tweener is set only during the callbacks and the message, and Receiver.Done
        // checks it there.
        Assert.Null(current);
    }

    [Fact]
    public void BeginReusesGroupZeroAndWithoutDurationJumpsSilently()
    {
        using var app = new TestApp();
        var entity = new Entity("thing");
        // A disabled tweener of group 1, which Begin must pass over and add one of group 0.
        entity.Add<UTweenScale>().tweenGroup = 1;
        entity.Get<UTweenScale>()!.Enabled = false;
        var tweener = UTweenScale.Begin(entity, 1, new Vector3(3))!;
        tweener.AddOnFinished(() => Assert.Fail("An instant run calls nobody."));
        app.Frame(0);
        app.Frame(0.5);
        // Half of the second takes the scale from 1 to 2 on its way to 3.
        Assert.Equal((0, new Vector3(2)), (tweener.tweenGroup, entity.Transform.LocalScale));

        // A duration of 0 reuses the same component, sets the goal and leaves it disabled without
        // calling the callback above.
        Assert.Same(tweener, UTweenScale.Begin(entity, 0, new Vector3(5)));
        app.Frame();
        Assert.Equal((new Vector3(5), false), (entity.Transform.LocalScale, tweener.Enabled));

        entity.DestroyNow();
        Assert.Null(UTweenScale.Begin(entity, 1, Vector3.One));
    }

    /// <summary>
    /// An angle of -90 reads as 270. By angles the way leads from 0 up to 270 and is at 135
    /// halfway; the shortest way goes down to -90 and is at -45, which reads as 315.
    /// </summary>
    [Theory]
    [InlineData(false, 135)]
    [InlineData(true, 315)]
    public void ARotationGoesByItsAnglesOrTheShortestWay(bool quaternionLerp, float halfway)
    {
        using var app = new TestApp();
        var tweener = UTweenRotation.Begin(new Entity("thing"), 1, Rotations.FromEuler(0, 0, -90))!;
        tweener.quaternionLerp = quaternionLerp;

        tweener.Sample(0.5f, false);

        Assert.Equal(halfway, tweener.Transform.LocalEulerAngles.Z, 0.01);
    }

    [Fact]
    public void ATransformTweenFliesFromItsOwnPoseAndSettlesUnderItsGoal()
    {
        using var app = new TestApp();
        var (thing, goal) = (new Entity("thing").Transform, new Entity("goal").Transform);
        (thing.Position, goal.Position) = (new Vector3(10, 0, 0), new Vector3(30, 0, 0));
        UTweenTransform.Begin(thing.Entity, 1, goal)!.parentWhenFinished = true;

        app.Frame(0);
        app.Advance(0.5);
        Assert.Equal(20, thing.Position.X, 0.01);
        app.Advance(0.6);
        // The thing becomes a child of its goal and still stands exactly on it.
        Assert.Equal((goal, goal.Position), (thing.Parent, thing.Position));
    }

    [Fact]
    public void AColourGoesToWhatTheEntityDrawsWith()
    {
        using var app = new TestApp();
        var red = new Color(1, 0, 0);
        static T Painted<T>(Color color)
            where T : Behaviour, new()
        {
            var drawer = new Entity("thing").Add<T>();
            // With a duration of 0 the colour is there as soon as Begin returns.
            UTweenColor.Begin(drawer.Entity, 0, color);
            return drawer;
        }

        Assert.Equal(red, Painted<MeshRenderer>(red).Material.Color);
        Assert.Equal(red, Painted<SpriteRenderer>(red).Color);
        Assert.Equal(red, Painted<Image>(red).Tint);
        Assert.True(Painted<Light>(red) is { Enabled: true, Color.G: 0 });
        // Black turns the light off, while red above leaves it on.
        Assert.False(Painted<Light>(Color.Black).Enabled);
    }

    /// <summary>A started tweener that takes x from 0 to 1 in a second.</summary>
    private static UTweenPosition Mover(TestApp app)
    {
        var tweener = UTweenPosition.Begin(new Entity("mover"), 1, Vector3.UnitX, TweenPositionType.AnchoredPosition)!;
        // Lets the tweener begin at 0 without using up any of its second.
        app.Frame(0);
        return tweener;
    }

    private sealed class Receiver : Behaviour
    {
        public List<string> Heard { get; } = [];

        public void Done(UTweener tweener) => Heard.Add(tweener == current ? "done" : "not current");
    }
}
