namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    private const int HighValuePlacement = 1;

    /// <summary>The number that the last rewarded show was given, for the telemetry.</summary>
    private static int ad_source;

    /// <summary>The text that the last placement's show was given.</summary>
    private string adSource = "";

    public static string getAdSource() => inst?.adSource ?? "";

    public static void rewarded_addcallback(AdsCallback callback, int adapterId)
    {
        AdsLogUtil.DebugLog($"Ads == rewarded_addcallback {adapterId}");
        getRewardedAdapter(adapterId)?.AddCallback(callback);
    }

    public static void rewarded_removecallback(AdsCallback callback, int adapterId)
    {
        AdsLogUtil.DebugLog($"Ads == rewarded_removecallback {adapterId}");
        getRewardedAdapter(adapterId)?.RemoveCallback(callback);
    }

    public static bool rewarded_ads_isLoaded(int adapterId) => getRewardedAdapter(adapterId)?.isLoaded() ?? false;

    /// <param name="callback">The one added receiver that gets this show's events; null for all of them.</param>
    public static void rewarded_ads_show(int adapterId, AdsCallback? callback, int source)
    {
        if (getRewardedAdapter(adapterId) is not { } adapter)
            return;

        ad_source = source;
        adapter.Show(callback);
    }

    public static bool rewarded_high_eCPM_isLoaded()
    {
        AdsLogUtil.DebugLog("eHighECPM rewarded_high_eCPM_isLoaded start");
        return rewarded_ads_isLoaded(HighValuePlacement);
    }

    public static void rewarded_high_eCPM_show(AdsCallback? callback, int source) =>
        rewarded_ads_show(HighValuePlacement, callback, source);
}
