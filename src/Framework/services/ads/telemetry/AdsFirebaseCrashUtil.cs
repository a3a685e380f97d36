using Providers;

namespace Zorvo.Ads;

/// <summary>Tells the crash reporter, ready or not, what the last ad has done.</summary>
public static class AdsFirebaseCrashUtil
{
    public static void SetCrashCustomKey(AdmobRewardedDriver driver, string action)
    {
        try
        {
            ActiveProviders.Crashes.SetCustomKey("ads_action", action);
            if (driver.rewardedAd?.Response is not { } response)
                return;

            SetCurrentAndLast("ads_id", "last_ads_id", response.ResponseId);
            SetCurrentAndLast("ads_network", "last_ads_network", response.MediationAdapterClassName);
        }
        catch (Exception error)
        {
            ActiveProviders.Crashes.RecordException(error);
        }
    }

    public static void LogCrashlytics(BaseDriver driver, string message) => ActiveProviders.Crashes.Log(message);

    private static void SetCurrentAndLast(string currentKey, string lastKey, string? value)
    {
        ActiveProviders.Crashes.SetCustomKey(currentKey, value ?? "");
        if (!string.IsNullOrEmpty(value))
            ActiveProviders.Crashes.SetCustomKey(lastKey, value);
    }
}
