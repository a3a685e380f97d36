/*
 * Tests the per-frame pump, ZorvoUpdateManager, and the singleton base class ZorvoMonoManager.
 * Work is registered as an update callback, a delayed action or a coroutine, and nothing but
 * app.Frame, Frames or Advance moves time on. Callbacks write to _calls, so its order shows what
 * ran in which pass. The test runner makes a new object for each test, so the list starts empty.
 */
using System.Collections;
using Engine;
using TestSupport;
using Zorvo;
using Zorvo.Tool;

namespace Net.Tests.Sdk;

public sealed class PumpTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void ASingletonIsMadeOnFirstUseAndAgainAfterDestruction()
    {
        using var app = new TestApp();
        Assert.False(Counter.IsHaveInstance);

        var first = Counter.Instance;
        Assert.Same(first, Counter.Instance);
        // Instance has been read twice by now, and a count of 1 shows that Init ran only for the
        // first read.
        Assert.Equal(("Counter", 3, 1), (first.Name, (int)first.Entity.HideFlags, first.Inits));
        Assert.Same(Scenes.Kept, first.Entity.Scene);

        first.Entity.DestroyNow();
        Assert.False(Counter.IsHaveInstance);
        Assert.NotSame(first, Counter.Instance);
        Assert.Equal(1, Counter.Instance.Inits);
    }

    /// <summary>
    /// In the first frame the doubled callback runs twice, the third one adds "late" and throws,
    /// and "late" still runs in that pass. One removal takes away one of the two registrations, so
    /// the second frame gives "twice", "late". Had the throwing callback stayed, a second "late"
    /// would follow.
    /// </summary>
    [Fact]
    public void ACallbackThatThrowsIsDroppedAndOneAddedByTheLastRunsInTheSamePass()
    {
        using var app = new TestApp();
        ZorvoUpdateDelgate twice = () => _calls.Add("twice");
        ZorvoUpdateManager.AddUpdate(twice);
        ZorvoUpdateManager.AddUpdate(twice);
        ZorvoUpdateManager.AddUpdate(() =>
        {
            ZorvoUpdateManager.AddUpdate(() => _calls.Add("late"));
            throw new InvalidOperationException("boom");
        });

        app.Frame();
        ZorvoUpdateManager.RemoveUpdate(twice);
        app.Frame();

        Assert.Equal(["twice", "twice", "late", "twice", "late"], _calls);
        Assert.StartsWith("[ZorvoLog][[Update]]: Method : System.InvalidOperationException: boom", Assert.Single(app.Log.Lines));
    }

    [Fact]
    public void RemovingAHandleTwiceIsOnlyLogged()
    {
        using var app = new TestApp();
        var handle = ZorvoUpdateManager.AddUpdate(() => _calls.Add("gone"))!;

        // The first call removes the callback. The second finds nothing to remove, which must end
        // in a single log line and no exception.
        ZorvoUpdateManager.RemoveUpdate(handle);
        ZorvoUpdateManager.RemoveUpdate(handle);
        app.Frame();

        Assert.Empty(_calls);
        Assert.StartsWith("[ZorvoLog][[Update]]: RemoveNode : ", Assert.Single(app.Log.Lines));
    }

    [Fact]
    public void AnActionRunsOnceItsUnscaledDelayIsExceeded()
    {
        using var app = new TestApp();
        // With scaled time standing still, the actions can only become due by unscaled time.
        Time.Scale = 0;
        ZorvoUpdateManager.RunAction(() => throw new InvalidOperationException("boom"), 1);
        ZorvoUpdateManager.RunAction(null, 1);
        ZorvoUpdateManager.RunAction(() => _calls.Add("due"), 1);

        // Two frames of 0.5 bring the elapsed time to exactly 1, which is not yet more than the
        // delay of 1.
        app.Advance(1, frameSeconds: 0.5);
        Assert.Empty(_calls);
        app.Frames(2);

        Assert.Equal(["due"], _calls);
        // The throwing action and the null one together leave one line, and neither keeps the
        // third action from running.
        Assert.StartsWith("[ZorvoLog][[Task]]: TaskAction : ", Assert.Single(app.Log.Lines));
    }

    [Fact]
    public void AnActionThatQueuesItselfAndARoutineEachRunOnceAFrame()
    {
        using var app = new TestApp();
        // An action that queues itself with no delay must wait for the next frame. If it ran again
        // in the same pass, the pass would not end.
        ZorvoUpdateManager.RunAction(Again, 0);
        var routine = ZorvoUpdateManager.RunCoroutine(Steps)!;

        app.Frames(2);
        ZorvoUpdateManager.RemoveCoroutine(routine);
        int steps = _calls.Count(call => call == "step");
        app.Frame();

        // The range allows for a first step made before the first frame. What matters is that the
        // count stands still after the removal, while the action goes on to 3.
        Assert.InRange(steps, 2, 3);
        Assert.Equal((3, steps), (_calls.Count(call => call == "again"), _calls.Count(call => call == "step")));

        void Again()
        {
            _calls.Add("again");
            ZorvoUpdateManager.RunAction(Again, 0);
        }

        IEnumerator Steps()
        {
            while (true)
            {
                _calls.Add("step");
                yield return null;
            }
        }
    }

    private sealed class Counter : ZorvoMonoManager<Counter>
    {
        public int Inits { get; private set; }

        /// <summary>
        /// Counts per object, so a new instance after destruction starts again and ends at 1.
        /// </summary>
        protected override void Init() => Inits++;
    }
}
