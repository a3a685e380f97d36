using Engine;
using Providers;

namespace TestSupport;

/// <summary>An ad network that answers only when the test says so, and then from a worker thread.</summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    private readonly World _world = World.Current;
    private Action<IReadOnlyList<AdapterStatus>>? _started;

    /// <summary>One for every request so far, answered or not.</summary>
    public List<ScriptedAd> Requests { get; } = [];

    public AdNetworkOptions? Options { get; private set; }

    public bool IsExecutorActive => true;

    /// <summary>Makes a new one the running world's ad network.</summary>
    public static ScriptedAdNetwork Install() => (ScriptedAdNetwork)World.Current.Provide<IAdNetwork>(new ScriptedAdNetwork());

    public List<ScriptedAd> RequestsFor(string adUnitId) => Requests.FindAll(ad => ad.Request.AdUnitId == adUnitId);

    public void ReportReady() => OnWorker(() => _started!([new AdapterStatus("ScriptedAdapter", IsReady: true, "Fine", LatencyMillis: 7)]));

    public void RunOnMainThread(Action work) => _world.Post(work);

    public void Initialize(AdNetworkOptions options, Action<IReadOnlyList<AdapterStatus>> completed) =>
        (Options, _started) = (options, completed);

    public void Load(AdRequest request, Action<IFullScreenAd?, AdError?> answered) =>
        Requests.Add(new ScriptedAd(request, answered) { Response = new AdResponse($"response-{Requests.Count}", "ScriptedAdapter") });

    public void OpenInspector(Action<AdError?> closed) => OnWorker(() => closed(new AdError("This network has no inspector.")));

    /// <summary>Waits for the thread, so that a test repeats exactly.</summary>
    internal static void OnWorker(Action answer)
    {
        var worker = new Thread(() => answer());
        worker.Start();
        worker.Join();
    }
}
