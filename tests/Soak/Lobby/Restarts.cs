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
        // The first fifth is the warm-up. The least of several readings leaves out buffers that happen to be in use.
        int fifth = Math.Max(1, run.Size / 5);
        var (warm, last) = (heap.Skip(Math.Min(fifth, run.Size - 1)).Take(fifth).Min(), heap.TakeLast(fifth).Min());
        run.Report($"{module}: heap {warm:F1} MB after the warm-up and {last:F1} MB at the end; at most {mostModules} copies alive");
        TrialFailure.Unless(last - warm <= MostMegabytesGained, $"The heap grows with {module}.");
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
