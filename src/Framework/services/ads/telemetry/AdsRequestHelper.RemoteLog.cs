using System.Globalization;
using Engine;

namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    /// <summary>How much of the ad funnel is sent; each level adds to the one before.</summary>
    public enum RemoteLogLevel
    {
        NONE,

        /// <summary>The steps of a show.</summary>
        IMPRESSION_ONLY,

        /// <summary>The start and successful loads.</summary>
        IMPRESSION_AND_FILL,

        /// <summary>Requests, failed loads and shows without an ad.</summary>
        ALL,
    }

    /// <summary>
    /// Queues one step of the funnel, in order with the ad events. The caller tests the level. May be called from any thread.
    /// </summary>
    internal static void RemoteLog(
        string? logAdUnit,
        string logEvent,
        bool isInterstitial,
        string? errMsg,
        int tryCount,
        float duration,
        string? requestId,
        string? networkName)
    {
        var time = Time.Clock.GetUtcNow().UtcDateTime;
        inst?.queue.Run(() =>
        {
            bool precedesShow = logEvent is "load" or "init" or "initNet" or "loadFail" or "request";
            string? source = precedesShow ? null : ad_source.ToString(CultureInfo.InvariantCulture);
            AdsTgaUtil.send_ad_debug(time, logAdUnit, logEvent, isInterstitial, errMsg, tryCount, requestId, networkName, duration, source);
        });
    }
}
