/*
 * Plays one house ad through HouseAdScreen and reports its course as events. Show opens the screen
 * directly, while the events go through Tell to the network's Answer, which notes the step and
 * raises it on a worker thread. The ads of a network share its IsShowing flag, so that one is on
 * screen at a time.
 */
namespace Providers;

/// <summary>One ad of the <see cref="LocalAdNetwork"/>.</summary>
internal sealed class HouseAd(LocalAdNetwork network, AdRequest request) : IFullScreenAd
{
    private static readonly AdValue s_pretendValue = new(Micros: 10_000, "USD", AdValuePrecision.Estimated);

    public event Action? Opened;

    public event Action? Clicked;

    public event Action<AdValue>? Paid;

    public event Action? Closed;

    public event Action<AdError>? FailedToShow;

    public bool CanShow { get; private set; } = true;

    public AdResponse Response { get; } = new(Guid.NewGuid().ToString("N"), LocalAdNetwork.AdapterName)
    {
        LoadedAdapter = new("house", "House ads", request.AdUnitId, $"{request.Kind}", LocalAdNetwork.AdapterName, LatencyMillis: 0),
    };

    public void Show(Action? rewarded)
    {
        // Judged before CanShow is cleared, or this show would refuse itself. A refused show uses
        // the ad up too.
        var refusal = !CanShow ? new AdError("The ad has been used up.") : network.IsShowing ? new AdError("Another ad is showing.") : null;
        CanShow = false;
        if (refusal is not null || AdScreen.Open<HouseAdScreen>() is not { } screen)
        {
            Tell("failed to show", () => FailedToShow?.Invoke(refusal ?? AdScreen.MissingTemplate));
            return;
        }

        network.IsShowing = true;
        Tell("opened", () => Opened?.Invoke());
        Tell("paid", () => Paid?.Invoke(s_pretendValue));
        screen.Play(
            clicked: () => Tell("clicked", () => Clicked?.Invoke()),
            watched: request.Kind == AdKind.Rewarded ? () => Tell("rewarded", () => rewarded?.Invoke()) : null,
            closed: () =>
            {
                // Cleared before the event is queued, so that the ad just closed does not block
                // one shown from a Closed handler.
                network.IsShowing = false;
                Tell("closed", () => Closed?.Invoke());
            });
    }

    public void Destroy() => CanShow = false;

    private void Tell(string step, Action answer) => network.Answer(request, step, answer);
}
