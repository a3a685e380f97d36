using System.Collections;
using TestSupport;

namespace Engine.Tests;

public class TimeTests
{
    [Fact]
    public void ScaledWaitsStopWithTheScaleAndRealOnesDoNot()
    {
        using var app = new TestApp();
        var host = Probe.Make("host", []);
        var scaled = host.StartRoutine(Yield(Wait.Seconds(1)));
        var nested = host.StartRoutine(Yield(Yield(Wait.RealSeconds(1))));
        Time.Scale = 0;

        app.Advance(0.99);
        Assert.False(nested.IsDone);
        app.Advance(0.01);
        Assert.Equal((true, false), (nested.IsDone, scaled.IsDone));

        Time.Scale = 2;
        app.Advance(0.5);
        Assert.True(scaled.IsDone);
    }

    [Fact]
    public void ARoutineSurvivesDisablingButNotDeactivationAndCleansUp()
    {
        using var app = new TestApp();
        var host = Probe.Make("host", []);
        var steps = new List<string>();
        host.StartRoutine(Steps());
        host.Enabled = false;
        app.Frame();
        host.Entity.SetActive(false);
        host.Entity.SetActive(true);
        app.Frame();

        Assert.Equal(["step", "step", "finally"], steps);

        IEnumerator Steps()
        {
            try
            {
                while (true)
                {
                    steps.Add("step");
                    yield return null;
                }
            }
            finally
            {
                steps.Add("finally");
            }
        }
    }

    [Fact]
    public void AwaitsResumeOnTheMainThreadByTheManualClock()
    {
        using var app = new TestApp();
        var threads = new List<bool>();
        var work = Work();
        app.RunUntil(() => threads.Count == 1);

        app.Frame(599.9);
        Assert.False(work.IsCompleted);
        app.Frame(0.1);

        Assert.True(work.IsCompleted);
        Assert.Equal([true, true], threads);

        async Task Work()
        {
            await Task.Run(() => { });
            threads.Add(app.World.IsMainThread);
            await Time.Delay(TimeSpan.FromSeconds(600));
            threads.Add(app.World.IsMainThread);
        }
    }

    [Fact]
    public void AStallCatchesUpOnlyABoundedNumberOfPhysicsSteps()
    {
        using var app = new TestApp();
        var probe = Probe.Make("a", []);

        app.Frame(60);

        Assert.Equal(16, probe.Journal.Count(line => line == "a.physics"));
        Assert.Equal(60, Time.UnscaledDelta);
    }

    private static IEnumerator Yield(object awaited)
    {
        yield return awaited;
    }
}
