/*
 * Represents one ad request whose outcome the test decides: Fill passes this object to the load
 * callback, FailToLoad an error. These and the event-raising methods run through OnWorker, which
 * joins its thread, so handlers have finished when the call returns.
 */
using Engine;
using Providers;
using static TestSupport.ScriptedAdNetwork;

namespace TestSupport;

/// <summary>One request to a <see cref="ScriptedAdNetwork"/> and the ad it may become. The test raises its events, in any order.</summary>
public sealed class ScriptedAd(AdRequest request, Action<IFullScreenAd?, AdError?> answered) : IFullScreenAd
{
    private Action? _rewarded;

    public event Action? Opened;

    public event Action? Clicked;

    public event Action<AdValue>? Paid;

    public event Action? Closed;

    public event Action<AdError>? FailedToShow;

    public AdRequest Request => request;

    public float RequestedAt { get; } = Time.Real;

    /// <summary>Switch it off to let the ad expire.</summary>
    public bool CanShow { get; set; } = true;

    public bool WasShown { get; private set; }

    public AdResponse? Response { get; set; }

    public void Fill() => OnWorker(() => answered(this, null));

    public void FailToLoad(string message = "No fill") => OnWorker(() => answered(null, new AdError(message, Response)));

    public void Open() => OnWorker(() => Opened?.Invoke());

    public void Click() => OnWorker(() => Clicked?.Invoke());

    public void Pay(AdValue value) => OnWorker(() => Paid?.Invoke(value));

    public void Reward() => OnWorker(() => _rewarded?.Invoke());

    public void Close() => OnWorker(() => Closed?.Invoke());

    public void FailToShow(string message) => OnWorker(() => FailedToShow?.Invoke(new AdError(message)));

    /// <summary>
    /// Raises no event itself; the test follows with Open, Reward or Close. Until this call stores
    /// the callback, Reward does nothing, and afterwards CanShow is false.
    /// </summary>
    public void Show(Action? rewarded) => (_rewarded, WasShown, CanShow) = (rewarded, true, false);

    public void Destroy() => CanShow = false;
}
