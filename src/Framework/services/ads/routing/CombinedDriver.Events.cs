/*
 * Receives the events of joined slots and passes them on with this placement as the sender. Load
 * events go on only from slots in the current list, because a slot that updateConfig dropped stays
 * joined and still reports. Show events skip that check: the slot's router already narrows them to
 * the placement that showed it, and a show may outlast a list change.
 */
using System.Runtime.CompilerServices;

namespace Zorvo.Ads;

public sealed partial class CombinedDriver
{
    public void onRequest(AdsDriver sender, string? networkName) => Receiver(IsListed(sender))?.onRequest(this, networkName);

    public void onLoad(AdsDriver sender, string? networkName) => Receiver(IsListed(sender))?.onLoad(this, networkName);

    public void onFail(AdsDriver sender, string? msg) => Receiver(IsListed(sender))?.onFail(this, msg);

    public void onOpen(AdsDriver sender, string? networkName) => Receiver()?.onOpen(this, networkName);

    public void onPlayFail(AdsDriver sender, string? networkName) => Receiver()?.onPlayFail(this, networkName);

    public void onClose(AdsDriver sender, string? networkName) => Receiver()?.onClose(this, networkName);

    public void onClick(AdsDriver sender, string? networkName) => Receiver()?.onClick(this, networkName);

    public void onReward(AdsDriver sender, string? networkName) => Receiver()?.onReward(this, networkName);

    private bool IsListed(AdsDriver sender) => Array.IndexOf<AdsDriver>(drivers, sender) >= 0;

    /// <summary>Logs the event and answers whom it goes on to.</summary>
    private AdsCallback? Receiver(bool goesOn = true, [CallerMemberName] string name = "")
    {
        // Logged even when the event is then dropped.
        LogFunc($"{name}()");
        return goesOn ? callback : null;
    }
}
