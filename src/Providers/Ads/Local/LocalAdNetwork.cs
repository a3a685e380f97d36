/*
 * Fills each request that names an ad unit with a HouseAd and keeps the latest steps for the
 * inspector. Load and the ads' events go through Answer, which notes a step and hands the callback
 * to the one AnswerThread, so callbacks run in the order they were queued. Initialize stores the
 * options, which IsExecutorActive and OpenInspector need; Load works without them.
 */
using Engine;

namespace Providers;

/// <summary>An ad network that talks to nobody and earns nothing: it fills every request with a built-in house ad.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    internal const string AdapterName = "HouseAds";

    /// <summary>
    /// The 21st step pushes out the first.
    /// </summary>
    private const int StepsKept = 20;

    private readonly World _world = World.Current;
    private readonly AnswerThread _answers = new();
    private readonly Queue<string> _steps = new();
    private AdNetworkOptions? _options;

    public bool IsExecutorActive => _options is not null && !_world.IsQuitting;

    /// <summary>
    /// Set by the HouseAd on screen and read by others before they show; a path that leaves it true
    /// would refuse later shows.
    /// </summary>
    internal bool IsShowing { get; set; }

    public void RunOnMainThread(Action work) => _world.Post(work);

    public void Initialize(AdNetworkOptions options, Action<IReadOnlyList<AdapterStatus>> completed)
    {
        _options = options;
        _answers.Answer(() => completed([new AdapterStatus(AdapterName, IsReady: true, "Ready", LatencyMillis: 0)]));
    }

    public void Load(AdRequest request, Action<IFullScreenAd?, AdError?> answered)
    {
        if (string.IsNullOrEmpty(request.AdUnitId))
            Answer(request, "refused", () => answered(null, new AdError("The request names no ad unit.")));
        else
            Answer(request, $"loaded {string.Join(' ', request.Extras)}", () => answered(new HouseAd(this, request), null));
    }

    public void OpenInspector(Action<AdError?> closed)
    {
        if (_options is null)
            _answers.Answer(() => closed(new AdError("The ad network has not been started.")));
        else if (AdScreen.Open<InspectorScreen>() is { } screen)
            screen.Show(Report(_options), () => _answers.Answer(() => closed(null)));
        else
            _answers.Answer(() => closed(AdScreen.MissingTemplate));
    }

    /// <summary>Notes the step for the inspector and gives its answer on a worker thread.</summary>
    internal void Answer(AdRequest request, string step, Action answer)
    {
        // No lock guards the queue, so this belongs on the main thread; only the answer itself
        // moves to a worker.
        if (_steps.Count == StepsKept)
            _steps.Dequeue();
        _steps.Enqueue($"{Time.Real:0.0} s   {request.AdUnitId}: {step}");
        _answers.Answer(answer);
    }

    /// <summary>
    /// The text is made once, when the inspector opens, so later steps do not appear in it.
    /// </summary>
    private string Report(AdNetworkOptions options) => $"""
        Adapter: {AdapterName}
        Test devices: {options.TestDeviceIds.Count}
        Consent: {LocalAdConsent.StoredAnswer switch { true => "given", false => "declined", null => "not asked" }}

        {string.Join('\n', _steps)}
        """;
}
