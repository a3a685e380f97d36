using System.Diagnostics;
using Framework;
using TestSupport;

namespace Benchmarks;

/// <summary>
/// A drawn frame of the home window at rest, with mail fetched, an ad loaded, the store asked and the socket logged in.
/// Beside it stands the peak memory of the published player in that same state, against the bare game's.
/// </summary>
[Benchmark("lobby-idle")]
internal sealed class LobbyIdle : Benchmark
{
    private const double MaxMemoryRatio = 1.5;

    private readonly BackendProcess _backend = new();

    public LobbyIdle()
    {
        App.StartLobby(_backend.Url);
        foreach (string step in (string[])["MailTab", "ShopTab", "Agree", "NetworkTab"])
            App.TapWhenReady(step);
        App.RunUntil(() => GameApp.SocketNet.Connected && GameAdsManager.Instance.IfAdsLoaded(0), frameSeconds: 0.001);
        App.TapWhenReady("HomeTab");
    }

    public override string Remark
    {
        get
        {
            Shipped.Publish();
            double ours = PlayerPeak();
            double bare = BarePeak();
            string verdict = ours / bare <= MaxMemoryRatio ? "met" : "MISSED";
            return $"peak memory {ours:0} MB against {bare:0} MB, ratio {ours / bare:0.00} <= {MaxMemoryRatio} {verdict}";
        }
    }

    public override void Ours()
    {
        App.Frame();
        BenchWindow.Shared.DrawWorld();
    }

    public override void Dispose()
    {
        // First, or the socket reports the server's going as an error.
        App.World.Dispose();
        _backend.Dispose();
    }

    private static double PlayerPeak()
    {
        using var backend = new BackendProcess(Published.Site);
        using var window = new PlayerWindow(new PlayerLaunch { Command = [Published.Player], Arguments = ["--update-url", backend.Url] });
        window.WaitForLine("Lobby ready");
        foreach (string tab in (string[])["MailTab", "NetworkTab", "ShopTab"])
        {
            window.ClickTab(tab);
            Rest();
        }

        // The consent form's "Agree".
        window.Click(540, 800);
        Rest();
        window.ClickTab("HomeTab");
        Rest();
        return PeakMegabytes(window.Player);

        static void Rest() => Thread.Sleep(TimeSpan.FromSeconds(2));
    }

    private static double BarePeak()
    {
        using var window = new PlayerWindow(new PlayerLaunch { Command = [Shipped.BareGame] });
        window.WaitForLine(Shipped.BareFrameLine);
        return PeakMegabytes(window.Player);
    }

    private static double PeakMegabytes(PlayerProcess player)
    {
        using var process = Process.GetProcessById(player.Id);
        return process.PeakWorkingSet64 / 1e6;
    }
}
