using Engine;
using TestSupport;

namespace Soak;

/// <summary>The real lobby under the headless host, downloaded from a real back end.</summary>
internal sealed class LiveLobby : IDisposable
{
    private readonly BackendProcess _backend = new(LobbySite.Folder);
    private int _starts;

    /// <param name="isExpected">Whether a logged failure may pass.</param>
    public LiveLobby(TrialRun run, Func<LogEntry, bool> isExpected)
    {
        App = new TestApp(options => LobbySite.At($"{_backend.Url}/")(options) with { RandomSeed = run.Seed });
        Log = new SoakLog(entry =>
        {
            if (entry.Message == LobbySite.ReadyLine)
                _starts++;
            return isExpected(entry);
        });
        App.LaunchShell();
        AwaitStart(1);
    }

    public TestApp App { get; }

    public SoakLog Log { get; }

    /// <summary>How often the lobby has been ready.</summary>
    public int Starts => _starts;

    /// <summary>Runs frames, with the clock standing still, until the lobby has been ready that many times.</summary>
    public void AwaitStart(int number) => App.RunUntil(() =>
    {
        Log.ThrowIfFailed();
        return _starts >= number;
    });

    public void Dispose()
    {
        using (_backend)
            App.Dispose();
    }
}
