/*
 * Adds to the shared driver what a rewarded ad needs: a reward handler that Show passes to the
 * network, a crash-report key at each show step, and a Paid handler that sends the ad's value to
 * the analytics. Loading and the other show events stay in AdmobDriver. The value is described by
 * two dictionaries, one for the amount and response, one for the ad's source.
 */
using Providers;

namespace Zorvo.Ads;

/// <summary>The network driver of a rewarded slot. It also sets the crash-report keys and reports each impression's value.</summary>
public sealed class AdmobRewardedDriver(string adUnitId) : AdmobDriver(AdKind.Rewarded, adUnitId)
{
    /// <summary>
    /// A new request leaves this ad in place, as BeforeRequest is not overridden here; a successful
    /// load replaces it.
    /// </summary>
    public IFullScreenAd? rewardedAd => Ad;

    private protected override string AdName => nameof(rewardedAd);

    /// <summary>
    /// The handler captures the ad being shown, so the report uses that ad's response even if
    /// another has been stored since.
    /// </summary>
    private protected override Action RewardHandlerFor(IFullScreenAd shown) => () => OnMainThread(() =>
    {
        LogEvent("OnUserEarnedReward");
        ReportShowStep(shown, "REWARD", "reward");
        callback?.onReward(this, getNetworkName());
    });

    private protected override void MarkCrashReport(string action) => AdsFirebaseCrashUtil.SetCrashCustomKey(this, action);

    private protected override void Listen(IFullScreenAd shown)
    {
        // Without the base handlers nothing would clear the busy flag after a show.
        base.Listen(shown);
        shown.Paid += value => OnMainThread(() =>
        {
            LogEvent("OnAdPaid");
            AdsTgaUtil.send_ad_value(DescribeValue(value, shown.Response), DescribeSource(shown.Response));
        });
    }

    private static Dictionary<string, object> DescribeSource(AdResponse? response)
    {
        // Without a loaded adapter the result is empty, and the response's extras are left out
        // too.
        if (response?.LoadedAdapter is not { } source)
            return [];

        var described = new Dictionary<string, object>
        {
            ["LoadedAdapterResponseInfo_AdSourceId"] = source.Id,
            ["LoadedAdapterResponseInfo_AdSourceName"] = source.Name,
            ["LoadedAdapterResponseInfo_AdSourceInstanceId"] = source.InstanceId,
            ["LoadedAdapterResponseInfo_AdSourceInstanceName"] = source.InstanceName,
            ["LoadedAdapterResponseInfo_AdapterClassName"] = source.AdapterClassName,
            ["LoadedAdapterResponseInfo_LatencyMillis"] = source.LatencyMillis,
        };
        // The prefix keeps these keys apart from the fixed ones and from the extras: "zone"
        // becomes "AdUnitMapping_zone".
        foreach (var (key, text) in source.AdUnitMapping)
            described[$"AdUnitMapping_{key}"] = text;
        foreach (var (key, text) in response.Extras)
            described[$"ResponseExtras_{key}"] = text;
        return described;
    }

    private Dictionary<string, object> DescribeValue(AdValue value, AdResponse? response)
    {
        var described = new Dictionary<string, object>
        {
            ["AdUnitId"] = adUnitId,
            ["AdValue_Value"] = value.Micros,
            ["AdValue_CurrencyCode"] = value.CurrencyCode,
            ["AdValue_Precision"] = $"{value.Precision}",
        };
        // Without a response the two ResponseInfo keys are absent.
        if (response is not null)
        {
            described["ResponseInfo_ResponseId"] = response.ResponseId!;
            described["ResponseInfo_MediationAdapterClassName"] = response.MediationAdapterClassName!;
        }

        return described;
    }
}
