using Providers;

namespace Zorvo.Ads;

/// <summary>The ads library's two analytics events.</summary>
public static class AdsTgaUtil
{
    /// <summary>The game's analytics hook, which carries "ad_value".</summary>
    public static Action<string, Dictionary<string, object>>? gametrack;

    public static void init(Action<string, Dictionary<string, object>>? trackAction) => gametrack = trackAction;

    /// <summary>Goes straight to the analytics provider, so without the standard properties.</summary>
    public static void send_ad_debug(
        DateTime logAdTime,
        string? logAdUnit,
        string logEvent,
        bool isInterstitial,
        string? errMsg,
        int tryCount,
        string? requestId,
        string? networkName,
        float duration,
        string? source)
    {
        var properties = new Dictionary<string, object?>
        {
            ["ad_unit"] = logAdUnit,
            ["ad_time"] = logAdTime,
            ["step"] = logEvent,
            ["source"] = source,
            ["error_code"] = errMsg,
            ["count"] = tryCount,
            ["duration"] = duration,
            ["ad_request_id"] = requestId,
            ["ad_network"] = networkName,
        };
        ActiveProviders.Analytics.Track("ad_debug", properties!);
    }

    public static void send_ad_value(Dictionary<string, object> adValue, Dictionary<string, object> adResponseInfo) =>
        gametrack?.Invoke("ad_value", new() { ["ad_value"] = adValue, ["ad_response_info"] = adResponseInfo });
}
