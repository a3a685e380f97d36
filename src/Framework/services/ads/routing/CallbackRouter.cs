/*
 * Fans one driver's events out to several receivers. Load events go through ToAll, show events
 * through ToShower, which narrows them to the exclusive receiver. WrappedAdapter sets that
 * receiver for each show, and CombinedDriver sets itself on the router of the slot it shows, so
 * placements that share a slot do not get each other's show events.
 */
using System.Runtime.CompilerServices;

namespace Zorvo.Ads;

/// <summary>Hands load events to every receiver, and a show's events to the exclusive receiver alone, if one is set.</summary>
public class CallbackRouter : CallbackManager, AdsCallback
{
    private readonly List<AdsCallback> callbacks = [];
    /// <summary>
    /// Setting it does not add it to the list above; ToShower checks that at each event.
    /// </summary>
    private AdsCallback? exclusiveCallback;

    public virtual void AddCallback(AdsCallback callback)
    {
        AdsLogUtil.DebugLog("CallbackRouter.AddCallback()");
        callbacks.Add(callback);
    }

    public virtual void RemoveCallback(AdsCallback callback)
    {
        AdsLogUtil.DebugLog("CallbackRouter.RemoveCallback()");
        // Takes out one entry, so a receiver added twice is still called once; an unknown one
        // changes nothing.
        callbacks.Remove(callback);
    }

    /// <summary>Holds until it is replaced. While that receiver is not among those added, a show's events are dropped.</summary>
    public void SetExclusiveCallback(AdsCallback? callback) => exclusiveCallback = callback;

    public virtual void onRequest(AdsDriver sender, string? networkName) => ToAll(receiver => receiver.onRequest(sender, networkName));

    public virtual void onLoad(AdsDriver sender, string? networkName) => ToAll(receiver => receiver.onLoad(sender, networkName));

    public virtual void onFail(AdsDriver sender, string? msg) => ToAll(receiver => receiver.onFail(sender, msg));

    public virtual void onOpen(AdsDriver sender, string? networkName) => ToShower(receiver => receiver.onOpen(sender, networkName));

    public virtual void onPlayFail(AdsDriver sender, string? networkName) => ToShower(receiver => receiver.onPlayFail(sender, networkName));

    public virtual void onClose(AdsDriver sender, string? networkName) => ToShower(receiver => receiver.onClose(sender, networkName));

    public virtual void onClick(AdsDriver sender, string? networkName) => ToShower(receiver => receiver.onClick(sender, networkName));

    public virtual void onReward(AdsDriver sender, string? networkName) => ToShower(receiver => receiver.onReward(sender, networkName));

    /// <summary>
    /// The compiler fills in the calling method's name, so the log reads "onLoad", for example.
    /// </summary>
    private void ToAll(Action<AdsCallback> deliver, [CallerMemberName] string name = "")
    {
        AdsLogUtil.DebugLog($"CallbackRouter.{name}({callbacks.Count})");

        // Over a copy, since a receiver may add or remove receivers.
        foreach (var receiver in callbacks.ToArray())
            deliver(receiver);
    }

    private void ToShower(Action<AdsCallback> deliver, [CallerMemberName] string name = "")
    {
        if (exclusiveCallback is null)
        {
            // The name is passed on explicitly; otherwise the log would say "ToShower".
            ToAll(deliver, name);
        }
        else if (callbacks.Contains(exclusiveCallback))
        {
            AdsLogUtil.DebugLog($"CallbackRouter.{name}()");
            // Called once, even if the receiver was added twice.
            deliver(exclusiveCallback);
        }
        else
        {
            // The exclusive receiver was removed or never added. The event is not given to the
            // others, since the show was not theirs.
            AdsLogUtil.DebugLog($"CallbackRouter.{name}(null)");
        }
    }
}
