namespace Zorvo.Ads;

/// <summary>The front of the ads library.</summary>
public static class AdsManager
{
    /// <summary>True once the ad network has reported ready.</summary>
    public static bool Initialize { get; private set; }

    /// <summary>Calls back at once when the ads are ready already. A second call during the start-up is never called back.</summary>
    public static void initAds(GameAdsConfigInterface gameAdsConfigInterface, Action? onComplete)
    {
        if (Initialize)
        {
            onComplete?.Invoke();
            return;
        }

        AdsTgaUtil.gametrack = gameAdsConfigInterface.track;
        AdsRequestHelper.Init(gameAdsConfigInterface, () =>
        {
            Initialize = true;
            onComplete?.Invoke();
        });
    }

    public static void InitUmp(GameAdsConfigInterface gameAdsConfigInterface, bool isShow) =>
        AdsRequestHelper.InitUmp(gameAdsConfigInterface, isShow);

    /// <summary>Makes every later request ask for non-personalised ads. Before <see cref="initAds"/> it has no effect.</summary>
    public static void setGDPRConsentGranted() => AdsRequestHelper.setGDPRConsentGranted();

    public static void rewarded_addcallback(AdsCallback callback, int adapterId) =>
        AdsRequestHelper.rewarded_addcallback(callback, adapterId);

    public static bool rewarded_ads_isLoaded(int adapterId) => AdsRequestHelper.rewarded_ads_isLoaded(adapterId);

    public static void rewarded_ads_show(int adapterId, AdsCallback? callback, int source) =>
        AdsRequestHelper.rewarded_ads_show(adapterId, callback, source);
}
