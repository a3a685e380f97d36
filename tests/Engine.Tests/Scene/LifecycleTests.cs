/*
 * Tests the order in which a world calls its components, routines, posted work and destruction,
 * and that this order survives meddling and exceptions. Probes write each callback they receive
 * into a journal as "name.callback", and may run a React delegate at that moment to interfere.
 * Tests drive a TestApp frame by frame and compare the journal with the expected sequence.
 * Disposing the app quits the world, so two tests read their journals only after the using block.
 */
using System.Collections;
using TestSupport;

namespace Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with an empty
    /// journal.
    /// </summary>
    private readonly List<string> _journal = [];

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        using var app = new TestApp();
        var probe = Probe.Make("a", _journal);
        var doomed = Probe.Make("doomed", []);
        // The doomed probe keeps its own callbacks in a separate list and adds to the shared
        // journal only the moment of its destruction.
        doomed.React = callback => _journal.AddRange(callback == "destroyed" ? ["destruction"] : []);
        // Destroy only asks for it: the expected string puts the destruction after the late
        // callbacks of the coming frame.
        doomed.Destroy();
        probe.StartRoutine(Steps());
        app.World.Post(() => _journal.Add("posted"));
        foreach (var phase in Enum.GetValues<FramePhase>())
            app.World.AddStep(phase, () => _journal.Add(phase.ToString()));

        // Long enough for two physics steps, hence "a.physics" twice in the expected order.
        app.Frame(0.045);

        Assert.Equal(
            "a.created a.enabled Input posted Loads a.started a.physics a.physics a.frame routine Animation a.late destruction Layout Meshes",
            string.Join(' ', _journal));

        IEnumerator Steps()
        {
            yield return null;
            _journal.Add("routine");
        }
    }

    [Fact]
    public void ATreeIsCreatedWholeBeforeAnyOfItIsEnabledAndOnlyOnceItIsActive()
    {
        using var app = new TestApp();
        var root = new Entity("root");
        root.SetActive(false);
        var parent = Probe.Make("parent", _journal, root.Transform);
        Probe.Make("child", _journal, parent.Transform);
        // Disabled but in an active entity: it is created and destroyed, yet never enabled.
        Probe.Make("off", _journal, parent.Transform).Enabled = false;
        // In an inactive entity: it is never created, so it hears nothing of its destruction
        // either.
        Probe.Make("asleep", _journal, parent.Transform).Entity.SetActive(false);
        Assert.Empty(_journal);

        root.SetActive(true);
        // Acts at once, so the whole journal can be checked without running a frame.
        root.DestroyNow();

        Assert.Equal(
            "parent.created child.created off.created parent.enabled child.enabled parent.disabled child.disabled "
            + "parent.destroyed child.destroyed off.destroyed",
            string.Join(' ', _journal));
        Assert.False(parent.Exists() || root.Exists() || root.Transform.Exists());
    }

    [Fact]
    public void SwitchingANeighbourOffAndOnNeitherSkipsNorRepeatsIt()
    {
        using var app = new TestApp();
        var probes = "abc".Select(name => Probe.Make($"{name}", _journal)).ToList();
        probes[1].React = callback =>
        {
            // When b's turn comes, a has had its own and c has not. Re-enabling must neither give
            // a a second turn nor cost c its first.
            foreach (var neighbour in callback == "frame" ? [probes[0], probes[2]] : Array.Empty<Probe>())
            {
                neighbour.Entity.SetActive(false);
                neighbour.Entity.SetActive(true);
            }
        };

        app.Frames(2);

        Assert.Equal("a b c a b c", string.Join(' ', _journal.Where(line => line.EndsWith(".frame")).Select(line => line[0])));
    }

    [Fact]
    public void AnyMeddlingFromAnyCallbackLeavesEveryComponentAnOrderlyLife()
    {
        // Each seed replays the same meddling, so a failing life can be reproduced from its seed.
        for (int seed = 0; seed < 300; seed++)
        {
            var random = new Random(seed);
            var probes = new List<Probe>();
            var bystanders = new List<Probe>();
            // Limits the deeds, as a spawned probe meddles from its own callbacks and could spawn
            // without end. At zero the first spawns happen undisturbed.
            int budget = 0;
            using (var app = new TestApp())
            {
                for (int i = 0; i < 12; i++)
                {
                    Spawn();
                    bystanders.Add(Probe.Make("bystander", []));
                }

                for (int frame = 0; frame < 6; frame++)
                {
                    budget = 12;
                    // Starts with false and alternates, so each of the six frames brings one
                    // change of focus.
                    app.World.SetFocus(frame % 2 == 1);
                    app.Frame(0.021);
                }

                // Refilled so that probes can also meddle during the quit and destruction that
                // leaving this block sets off.
                budget = 12;
            }

            // An empty life is allowed, for a probe that never became active. Otherwise it is
            // created once, goes through any number of enabled spells, each closed by disabled,
            // and ends destroyed.
            Assert.All(probes, probe => Assert.Matches(
                "^(created (enabled ((focus|quitting) )*(started )?((physics|frame|late|focus|quitting) )*disabled )*destroyed )?$",
                string.Concat(probe.Journal.Select(line => line["p.".Length..] + ' '))));
            // The pattern would accept one start in each enabled spell, so a single start over the
            // whole life is checked separately.
            Assert.All(probes, probe => Assert.True(probe.Journal.Count(line => line == "p.started") <= 1));
            // Bystanders are never picked as victims, so six frames must give them exactly six of
            // each callback, whatever happens around them.
            Assert.All(bystanders, probe => Assert.Equal(
                (6, 6, 6, 6),
                (Count(probe, "physics"), Count(probe, "frame"), Count(probe, "late"), Count(probe, "focus"))));

            // Destroyed probes stay in the list, because their journals are checked at the end, so
            // a pick may find nothing.
            Probe? Pick() => probes.Count > 0 && probes[random.Next(probes.Count)] is var probe && probe.Exists() ? probe : null;

            void Spawn() => probes.Add(Probe.Make("p", [], Pick()?.Transform, _ => Meddle()));

            void Meddle()
            {
                // Two calls in three do nothing and cost no budget.
                if (random.Next(3) > 0 || budget-- <= 0 || Pick() is not { } victim)
                    return;

                Action[] deeds =
                [
                    Spawn,
                    victim.Destroy,
                    victim.DestroyNow,
                    victim.Entity.Destroy,
                    victim.Entity.DestroyNow,
                    () => victim.Enabled = !victim.Enabled,
                    () => victim.Entity.SetActive(!victim.Entity.ActiveSelf),
                    () => victim.Transform.SetParent(Pick()?.Transform is { } other && !other.IsWithin(victim.Transform) ? other : null),
                ];
                // Reparenting skips a target inside the victim, which would close a loop, and
                // moves the victim to the top level instead.
                deeds[random.Next(deeds.Length)]();
            }
        }

        static int Count(Probe probe, string callback) => probe.Journal.Count(line => line.EndsWith(callback));
    }

    [Fact]
    public void WorkPostedByAWorkerWakesTheHostUntilTheNextFrameRunsIt()
    {
        using var app = new TestApp();
        app.World.Post(() => _journal.Add("main"));
        // Work posted by the main thread is queued but does not count as a wake-up. A zero timeout
        // asks without waiting.
        Assert.False(app.World.AwaitPostedWork(TimeSpan.Zero));

        var worker = new Thread(() => app.World.Post(() => _journal.Add("worker")));
        worker.Start();
        // Joining makes certain that the post has happened before the question below.
        worker.Join();
        Assert.True(app.World.AwaitPostedWork(TimeSpan.Zero));

        app.Frame();
        Assert.False(app.World.AwaitPostedWork(TimeSpan.Zero));
        Assert.Equal(["main", "worker"], _journal);
    }

    [Fact]
    public void AnAwaitOfAForgottenTaskResumesTheMomentTheTaskCompletes()
    {
        using var app = new TestApp();
        var done = new TaskCompletionSource();
        app.World.Post(() =>
        {
            done.Task.Forget();
            _ = Awaiting();
            // The await's continuation runs inside this call, so "resumed" is written before
            // "completed".
            done.SetResult();
            _journal.Add("completed");
        });

        app.Frame();
        Assert.Equal(["resumed", "completed"], _journal);

        async Task Awaiting()
        {
            await done.Task;
            _journal.Add("resumed");
        }
    }

    [Theory]
    [InlineData("failed", true)]
    [InlineData("cancelled", false)]
    [InlineData("stopped", false)]
    public void AForgottenTaskThatAWorkerFailsIsLoggedInTheNextFrame(string ending, bool logged)
    {
        using var app = new TestApp();
        var done = new TaskCompletionSource();
        app.World.Post(done.Task.Forget);
        // Runs the posted Forget, so the task is already forgotten when the worker ends it.
        app.Frame();

        // The last arm faults the task with a cancellation exception instead of cancelling it, and
        // that too must stay out of the log.
        var worker = new Thread(() => _ = ending switch
        {
            "failed" => done.TrySetException(new FormatException("forgotten")),
            "cancelled" => done.TrySetCanceled(),
            _ => done.TrySetException(new OperationCanceledException("stopped")),
        });
        worker.Start();
        worker.Join();
        // The worker itself logs nothing; the failure waits for the main thread's next frame.
        Assert.Empty(app.Log.TakeFailures());

        app.Frame();
        Assert.Equal(logged ? ["FormatException: forgotten"] : [], app.Log.TakeFailures());
    }

    [Fact]
    public void AnExceptionIsLoggedAndTheFrameGoesOn()
    {
        using var app = new TestApp();
        var thrower = Probe.Make("a", [], react: callback => _ = callback is "started" or "frame" ? throw new FormatException(callback) : 0);
        Probe.Make("b", _journal);
        app.World.Post(() => throw new FormatException("posted"));
        thrower.StartRoutine(Steps());

        app.Frame();

        // Four throws in one frame each reach the log in the order of its phases, and b, which
        // comes after the thrower, still gets all its callbacks.
        Assert.Equal(["posted", "started", "frame", "routine"], app.Log.TakeFailures().Select(line => line["FormatException: ".Length..]));
        Assert.Equal(["b.created", "b.enabled", "b.started", "b.frame", "b.late"], _journal);

        static IEnumerator Steps()
        {
            yield return null;
            throw new FormatException("routine");
        }
    }

    [Fact]
    public void AKeptEntityOutlivesItsSceneAndHearsOfTheQuitBeforeItGoes()
    {
        using (var app = new TestApp())
        {
            var plain = new Entity("plain");
            Probe.Make("kept", _journal).Entity.KeepAcrossScenes();
            Scenes.Unload(Scenes.Active);
            Assert.False(plain.Exists());
            // Only the kept probe is left to hear this. No frame has run, so the journal below has
            // no "kept.started".
            app.World.SetPaused(true);
        }

        Assert.Equal(["kept.created", "kept.enabled", "kept.pause", "kept.quitting", "kept.disabled", "kept.destroyed"], _journal);
    }
}
