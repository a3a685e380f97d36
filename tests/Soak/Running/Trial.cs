namespace Soak;

/// <summary>One long run. It passes by returning and fails by throwing.</summary>
/// <param name="FullSize">The number of its rounds: kills, inputs, requests, restarts or frames.</param>
internal sealed record Trial(string Name, int FullSize, Action<TrialRun> Run)
{
    /// <summary>The longest first, so that the whole ends soonest.</summary>
    public static IReadOnlyList<Trial> All { get; } =
    [
        new("fuzz-templates", 1_000_000, TemplateFuzz.Run),
        new("kill-update", 50, UpdateKills.Run),
        new("model-update", 200, UpdateModelRuns.Run),
        new("kill-preferences", 50, PreferenceKills.Run),
        new("kill-purchase", 50, PurchaseKills.Run),
        new("kill-download", 50, DownloadKills.Run),
        new("restarts", 100, Restarts.Run),
        new("random-input", 100_000, RandomInput.Run),
        new("fuzz-bundles", 1_000_000, BundleFuzz.Run),
        new("fuzz-catalog", 1_000_000, CatalogFuzz.Run),
        new("http", 10_000, HttpFaults.Run),
        new("socket-reconnects", 1_000, run => Reconnects.Run(run, server => new SocketLink(server))),
        new("websocket-reconnects", 1_000, run => Reconnects.Run(run, server => new WebSocketLink(server))),
        new("fuzz-objects", 1_000_000, ObjectFuzz.Run),
        new("fuzz-client-frames", 1_000_000, ClientFrameFuzz.Run),
        new("fuzz-socket-frames", 1_000_000, SocketFrameFuzz.Run),
    ];
}
