using System.Diagnostics;
using System.Runtime.CompilerServices;
using Framework;
using Framework.Logic.Modules;
using TestSupport;

namespace Soak;

/// <summary>
/// Uses the whole lobby and restarts the shell, over and over, then does the same with a module that passes its own types through
/// every JSON road. Nothing may pile up from one life to the next.
/// </summary>
internal sealed class Restarts(TrialRun run, LiveLobby lobby)
{
    private const int MostModulesAlive = 2;
    private const double MostKilobytesPerRestart = 6;
    private const int MeasuredFrames = 10;

    private static readonly TimeSpan s_rest = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(20);

    private readonly LobbyTour _tour = new(lobby.App);
    private readonly List<WeakReference> _modules = [];
    private readonly List<byte[]> _leaked = [];
    private Census? _first;

    public static void Run(TrialRun run)
    {
        RunLobby(run);
        RunJsonModule(run);
    }

    private static void RunLobby(TrialRun run)
    {
        using var lobby = new LiveLobby(run, _ => false);
        var trial = new Restarts(run, lobby);
        List<Reading> heap = [];
        int mostModules = 0;
        foreach (int _ in run.Rounds())
        {
            trial.LiveOnce(isMeasured: false);
            trial.CheckCounts();
            trial.LiveOnce(isMeasured: true);
            trial.CheckCounts();
            mostModules = Math.Max(mostModules, trial.CountModules());
            heap.Add(Reading.Take());
            lobby.Log.ThrowIfFailed();
        }

        run.Report($"{trial._first!["object"]} objects, {trial._first["handle"]} handles and {trial._first["hook"]} hooks at most");
        CheckFlat(run, heap, restartsPerRound: 2, mostModules, "the lobby");
    }

    /// <summary>The test module passes its own types through every JSON road in each life.</summary>
    private static void RunJsonModule(TrialRun run)
    {
        using var server = new FaultServer();
        server.Always(Reply.Json(TestApp.JsonReply));
        using var app = new TestApp();
        var log = new SoakLog(_ => false);
        app.StartShell();
        List<WeakReference> modules = [];
        List<byte[]> leaked = [];
        List<Reading> heap = [];
        int mostModules = 0;
        foreach (int _ in run.Rounds())
        {
            modules.Add(TestApp.JsonRoads.Select(road => app.UseJsonInModule(road, server.Url)).Last());
            GameLauncher.Builder.OnRestart();
            leaked.Add(new byte[run.LeakPerRestart * 1024]);
            app.RunUntil(() => GameApp.State.GetCurrentStateName() == (int)StateName.CheckAssetsState, TestApp.FrameSeconds);
            app.AwaitModule();

            modules.RemoveAll(Garbage.IsCollected);
            int alive = modules.Count + 1;
            TrialFailure.Unless(alive <= MostModulesAlive, $"{alive} copies of the JSON module are alive.");
            mostModules = Math.Max(mostModules, alive);

            // The server's own record of the requests is no part of the shell.
            server.ForgetRequests();
            heap.Add(Reading.Take());
            log.ThrowIfFailed();
        }

        GC.KeepAlive(leaked);
        CheckFlat(run, heap, restartsPerRound: 1, mostModules, "the JSON module");
    }

    /// <summary>
    /// What stays reachable goes up and down by a megabyte at times with what the shell's caches happen to hold, but a leak adds to it
    /// in every restart. So the trend of the readings after the warm-up is what may not pass a few kilobytes a restart. It is the median
    /// of the slopes between two readings, which a jump of the caches, up or down, hardly moves, whenever it comes; and of two readings
    /// with as many pool threads only, since each thread keeps buffers of its own, and the pool makes more of them on a busy machine.
    /// </summary>
    private static void CheckFlat(TrialRun run, List<Reading> heap, int restartsPerRound, int mostModules, string module)
    {
        int fifth = Math.Max(1, run.Size / 5);
        var readings = heap.Skip(Math.Min(fifth, run.Size - 1)).ToList();
        double perRestart = Trend(readings) / restartsPerRound / 1024;
        run.Report($"{module}: {readings[0].Bytes / Heap.Megabyte:F2} MB reachable after the warm-up and "
            + $"{readings[^1].Bytes / Heap.Megabyte:F2} MB at the end, with {readings[0].Threads} and {readings[^1].Threads} pool threads, "
            + $"a trend of {perRestart:+0.0;-0.0} KB a restart; at most {mostModules} copies alive");
        TrialFailure.Unless(perRestart <= MostKilobytesPerRestart, $"The heap grows with {module}.");
    }

    /// <summary>
    /// The median of the slopes between every two readings with as many threads, or between all if too few have, in bytes a round.
    /// </summary>
    private static double Trend(List<Reading> readings)
    {
        List<double> alike = [], all = [];
        for (int first = 0; first < readings.Count; first++)
        {
            for (int second = first + 1; second < readings.Count; second++)
            {
                double slope = (double)(readings[second].Bytes - readings[first].Bytes) / (second - first);
                all.Add(slope);
                if (readings[second].Threads == readings[first].Threads)
                    alike.Add(slope);
            }
        }

        var slopes = alike.Count >= readings.Count ? alike : all;
        slopes.Sort();
        return slopes.Count == 0 ? 0 : (slopes[(slopes.Count - 1) / 2] + slopes[slopes.Count / 2]) / 2;
    }

    /// <param name="isMeasured">
    /// Whether the heap is read after it: then it goes the same way each time, so that every reading follows the same use of the lobby.
    /// </param>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LiveOnce(bool isMeasured)
    {
        var app = lobby.App;
        _modules.Add(new WeakReference(GameApp.State.GetCurrentState()!.GetType()));
        _tour.Run();

        // From any tab, and at times with its requests still under way.
        var tabs = app.Find("HomeWindow/Tabs").Transform;
        app.Tap(tabs.GetChild(isMeasured ? 0 : run.Random.Next(tabs.ChildCount)).Entity);
        app.Frames(isMeasured ? MeasuredFrames : run.Random.Skewed(30));
        int next = lobby.Starts + 1;
        GameLauncher.Builder.OnRestart();
        _leaked.Add(new byte[run.LeakPerRestart * 1024]);
        app.Frame(0.3);
        lobby.AwaitStart(next);
    }

    private void CheckCounts()
    {
        _first ??= CountAtRest();
        var waited = Stopwatch.StartNew();
        while (CountLater().Beyond(_first) is [_, ..] excess)
            TrialFailure.Unless(waited.Elapsed < s_patience, $"More than after the first restart: {string.Join(", ", excess)}");
    }

    /// <summary>Loads and answers of the back end are still on their way when the lobby is ready.</summary>
    private Census CountAtRest()
    {
        var census = CountLater();
        for (var still = Stopwatch.StartNew(); still.Elapsed < s_rest;)
        {
            var next = CountLater();
            if (next.Beyond(census) is not [] || census.Beyond(next) is not [])
                still.Restart();
            census = next;
        }

        return census;
    }

    private Census CountLater()
    {
        lobby.App.Frames(3);
        return Census.Take();
    }

    private int CountModules()
    {
        _modules.RemoveAll(Garbage.IsCollected);
        int alive = _modules.Count + 1;
        TrialFailure.Unless(alive <= MostModulesAlive, $"{alive} copies of the module are alive.");
        return alive;
    }

    /// <summary>What stays reachable after a round, and how many threads the pool had then.</summary>
    private readonly record struct Reading(long Bytes, int Threads)
    {
        public static Reading Take() => new(Heap.ReachableBytes(), ThreadPool.ThreadCount);
    }
}
