/*
 * Shows the loaded ad and turns its show events into state, telemetry and receiver calls. Show
 * only starts the ad; the rest arrives through the handlers that Listen attached when it was
 * loaded, each moved to the main thread. The busy flag lasts from Show until a close or a failed
 * show, playing from the opening until the same two events.
 */
using Engine;
using Providers;
using static Zorvo.Ads.AdsRequestHelper;

namespace Zorvo.Ads;

public abstract partial class AdmobDriver
{
    /// <summary>Without a loaded ad it answers false and sends no event.</summary>
    public override bool Show()
    {
        LogFunc("Show()");
        if (!isLoaded() || ad is not { } shown)
        {
            ReportUnanswered("showFail");
            return false;
        }

        // Set before the network is called: set afterwards, it could overwrite a failure handled
        // during that call and leave the driver busy.
        busy = true;
        MarkCrashReport("SHOW");
        shown.Show(RewardHandlerFor(shown));
        // Later steps are timed from here, but "show" itself from the load. Loaded at 10 s, shown
        // at 25 s and closed at 55 s, "show" reports 15 s and "close" 30 s.
        showTime = Time.Real;
        Report(RemoteLogLevel.IMPRESSION_ONLY, "show", tryCount2, fillTime, shown.Response);
        return true;
    }

    private protected virtual Action? RewardHandlerFor(IFullScreenAd shown) => null;

    private protected virtual void MarkCrashReport(string action)
    {
    }

    private protected virtual void Listen(IFullScreenAd shown)
    {
        shown.Opened += () => OnMainThread(() =>
        {
            LogEvent("OnAdOpening");
            playing = true;
            ReportShowStep(shown, "OPEN", "open");
            callback?.onOpen(this, getNetworkName());
        });
        shown.Clicked += () => OnMainThread(() =>
        {
            LogEvent("OnAdClicked");
            ReportShowStep(shown, "CLICK", "click");
            callback?.onClick(this, getNetworkName());
        });
        shown.Closed += () => OnMainThread(() =>
        {
            LogEvent("OnAdClosed");
            playing = busy = loaded = false;
            ReportShowStep(shown, "CLOSE", "close");
            callback?.onClose(this, getNetworkName());
        });
        shown.FailedToShow += error => OnMainThread(() =>
        {
            LogEvent("OnAdFailedToShow", $"{error}");
            playing = busy = loaded = false;
            ReportShowStep(shown, "PLAYFAIL", "playFail", error.Message);
            AdsFirebaseCrashUtil.LogCrashlytics(this, $"{error}");
            // A failed show ends like a closed one, so a receiver that waits for onClose goes on;
            // the failure follows it.
            callback?.onClose(this, getNetworkName());
            callback?.onPlayFail(this, error.Message);
        });
    }

    /// <summary>
    /// Uses tryCount2, since tryCount may already be counting requests for the next ad.
    /// </summary>
    private protected void ReportShowStep(IFullScreenAd shown, string crashAction, string step, string? error = "")
    {
        MarkCrashReport(crashAction);
        Report(RemoteLogLevel.IMPRESSION_ONLY, step, tryCount2, showTime, shown.Response, error);
    }
}
