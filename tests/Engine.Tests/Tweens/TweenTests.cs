/*
 * Tests tweens and tween sequences by advancing a TestApp's clock and reading the target's
 * transform. Callbacks write to a shared journal, whose exact content shows which of them ran, how
 * often and in what order.
 */
using System.Numerics;
using Engine.Kits;
using TestSupport;

namespace Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the journal starts empty every time.
    /// </summary>
    private readonly List<string> _journal = [];

    /// <summary>
    /// Half of the time gives 0.5 squared, a quarter of the way, for QuadIn and the mirrored three
    /// quarters for QuadOut. BackOut is past its goal by then, yet must still end on exactly 100.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 50)]
    [InlineData(Ease.QuadIn, 25)]
    [InlineData(Ease.QuadOut, 75)]
    [InlineData(Ease.BackOut, 108.77)]
    public void AnEaseShapesTheWayButNotItsEnd(Ease ease, float halfway)
    {
        using var app = new TestApp();
        var target = new Entity("target").Transform;
        var tween = Tweens.Move(target, new Vector3(100, 0, 0), 1, ease);
        tween.Completed = () => _journal.Add("completed");

        app.Advance(0.5);
        Assert.Equal(halfway, target.LocalPosition.X, 0.01);
        app.Advance(0.5);
        Assert.Equal((100, false), (target.LocalPosition.X, tween.IsAlive));
        app.Frame();
        Assert.Equal(["completed"], _journal);
    }

    /// <summary>
    /// A lap lasts 0.1 + 0.1 + 0.2 = 0.4 seconds. At 0.3 the move is half done, at 0.75 the second
    /// lap is 0.15 into its 0.2, and at 0.8 both laps are over. A frame of 0.3 seconds spans
    /// several steps, so time left over by one must pass to the next.
    /// </summary>
    [Theory]
    [InlineData(0.01)]
    [InlineData(0.3)]
    public void ASequenceCarriesTimeFromStepToStepWhateverTheFrameRate(double frameSeconds)
    {
        using var app = new TestApp();
        var target = new Entity("target").Transform;
        var sequence = new TweenSequence()
            .Wait(0.1f)
            .Call(() => target.LocalScale = new Vector3(2))
            .Then(Tweens.Scale(target, new Vector3(4), 0.1f))
            .Call(() => _journal.Add($"scaled {target.LocalScale.X}"))
            .Then(Tweens.MoveX(target, 100, 0.2f, Ease.Linear));
        sequence.Loops = 2;

        app.Advance(0.3, frameSeconds);
        Assert.Equal(50, target.LocalPosition.X, 0.01);
        app.Advance(0.45, frameSeconds);
        Assert.Equal(75, target.LocalPosition.X, 0.01);
        app.Advance(0.05, frameSeconds);

        Assert.False(sequence.IsAlive);
        Assert.Equal(["scaled 4", "scaled 4"], _journal);
    }

    [Fact]
    public void OnlyAnUnscaledTweenRunsDuringAPauseAndAKilledOneStaysWhereItIs()
    {
        using var app = new TestApp();
        var (icon, other) = (new Entity("icon").Transform, new Entity("other").Transform);
        var spin = new TweenSequence { Loops = Tween.Forever, UnscaledTime = true, Completed = () => _journal.Add("completed") };
        spin.Then(Tweens.RotateBy(icon, new Vector3(0, 0, 360), 2, Ease.Linear));
        Tweens.MoveX(other, 100, 1);
        Time.Scale = 0;

        // At 180 degrees a second, 5.5 seconds make 990 degrees: two full laps and 270. The second
        // after the kill must add nothing, and the kill must not count as completion.
        app.Advance(5.5);
        spin.Kill();
        app.Advance(1);

        Assert.Equal(270, icon.EulerAngles.Z, 0.01);
        Assert.Equal(0, other.LocalPosition.X);
        Assert.Empty(_journal);
    }

    [Fact]
    public void ADestroyedTargetEndsItsSequenceWithOneMarkedWarning()
    {
        using var app = new TestApp();
        var target = new Entity("doomed").Transform;
        var sequence = new TweenSequence { Loops = Tween.Forever }
            .Then(Tweens.MoveX(target, 1, 1)).Then(Tweens.MoveX(target, 0, 1)).Call(() => _journal.Add("after"));
        // One frame lets the sequence start before its target goes away.
        app.Frame();

        target.Entity.Destroy();
        // Three seconds outlast a whole lap of two, so a warning for each step, lap or frame would
        // show up as more than one entry.
        app.Advance(3);

        var warning = Assert.Single(app.Log.Entries);
        Assert.Equal((LogKind.Warning, false), (warning.Kind, sequence.IsAlive));
        Assert.Matches($"{Tweens.WarningMarker}.*doomed", warning.Message);
        Assert.Empty(_journal);
    }

    [Fact]
    public void CallbacksMayThrowKillOrStartTweensAndEndlessEmptyLapsDoNotHang()
    {
        using var app = new TestApp();
        var sequence = new TweenSequence();
        sequence.Call(() => throw new InvalidOperationException("boom"))
            .Call(() => new TweenSequence().Call(() => _journal.Add($"born in a callback, frame {Time.FrameCount}")))
            .Call(sequence.Kill)
            .Call(() => _journal.Add("after the kill"));
        new TweenSequence { Loops = Tween.Forever }.Call(() => _journal.Add("lap"));

        app.Frames(2);

        // The endless sequence takes no time and still runs one lap a frame. The sequence born in
        // the first frame first runs in the second, after that frame's lap. The exception does not
        // stop the callbacks behind it, but the kill does.
        Assert.Equal(["lap", "lap", "born in a callback, frame 2"], _journal);
        Assert.Equal(["InvalidOperationException: boom"], app.Log.TakeFailures());
    }
}
