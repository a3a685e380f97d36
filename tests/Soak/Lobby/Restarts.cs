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
    private const double MostMegabytesGained = 2;

    private static readonly TimeSpan s_rest = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(20);

    private readonly LobbyTour _tour = new(lobby.App);
    private readonly List<WeakReference> _modules = [];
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
        List<double> heap = [];
        int mostModules = 0;
        foreach (int _ in run.Rounds())
        {
            trial.LiveOnce();
            trial.CheckCounts();
            mostModules = Math.Max(mostModules, trial.CountModules());
            heap.Add(Heap.LiveMegabytes());
            lobby.Log.ThrowIfFailed();
        }

        run.Report($"{trial._first!["object"]} objects, {trial._first["handle"]} handles and {trial._first["hook"]} hooks at most");
        CheckFlat(run, heap, mostModules, "the lobby");
    }

    /// <summary>The test module passes its own types through every JSON road in each life.</summary>
    private static void RunJsonModule(TrialRun run)
    {
        using var server = new FaultServer();
        server.Always(Reply.Json(TestApp.JsonReply));
        using var app = new TestApp();
        app.StartShell();
        List<WeakReference> modules = [];
        List<double> heap = [];
        int mostModules = 0;
        foreach (int _ in run.Rounds())
        {
            modules.Add(TestApp.JsonRoads.Select(road => app.UseJsonInModule(road, server.Url)).Last());
            GameLauncher.Builder.OnRestart();
            app.RunUntil(() => GameApp.State.GetCurrentStateName() == (int)StateName.CheckAssetsState, TestApp.FrameSeconds);
            app.AwaitModule();

            modules.RemoveAll(Garbage.IsCollected);
            int alive = modules.Count + 1;
            TrialFailure.Unless(alive <= MostModulesAlive, $"{alive} copies of the JSON module are alive.");
            mostModules = Math.Max(mostModules, alive);
            heap.Add(Heap.LiveMegabytes());
        }

        CheckFlat(run, heap, mostModules, "the JSON module");
    }

    private static void CheckFlat(TrialRun run, List<double> heap, int mostModules, string module)
    {
        // After the warm-up, the heap at rest goes up and down by a megabyte or two with what the last life happened to leave in its
        // caches. A leak is a trend through all the readings, so the line that fits them best is what may not rise.
        int fifth = Math.Max(1, run.Size / 5);
        var readings = heap.Skip(Math.Min(fifth, run.Size - 1)).ToList();
        double gained = Trend(readings) * (readings.Count - 1);
        run.Report($"{module}: heap {readings[0]:F1} MB after the warm-up and {readings[^1]:F1} MB at the end, a trend of "
            + $"{gained:+0.0;-0.0} MB; at most {mostModules} copies alive");
        TrialFailure.Unless(gained <= MostMegabytesGained, $"The heap grows with {module}.");
    }

    /// <summary>The slope of the least-squares line through the readings, in megabytes a round.</summary>
    private static double Trend(List<double> readings)
    {
        if (readings.Count < 2)
            return 0;
        double meanRound = (readings.Count - 1) / 2.0, meanHeap = readings.Average();
        double covariance = readings.Select((megabytes, round) => (round - meanRound) * (megabytes - meanHeap)).Sum();
        double variance = readings.Select((_, round) => (round - meanRound) * (round - meanRound)).Sum();
        return covariance / variance;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LiveOnce()
    {
        var app = lobby.App;
        _modules.Add(new WeakReference(GameApp.State.GetCurrentState()!.GetType()));
        _tour.Run();

        // From any tab, and at times with its requests still under way.
        var tabs = app.Find("HomeWindow/Tabs").Transform;
        app.Tap(tabs.GetChild(run.Random.Next(tabs.ChildCount)).Entity);
        app.Frames(run.Random.Skewed(30));
        int next = lobby.Starts + 1;
        GameLauncher.Builder.OnRestart();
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
}
