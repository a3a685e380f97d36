using Providers;

namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    // Read on whichever thread the consent component answers on.
    private static volatile bool isshowConsent = true;

    /// <summary>While it is on, every request asks for non-personalised ads. The consent form's answer does not set it.</summary>
    internal bool gdprConsentGranted;

    /// <summary>
    /// Updates the consent information, then shows the form if it is both required and allowed. Needs no <see cref="Init"/>.
    /// </summary>
    public static void InitUmp(GameAdsConfigInterface gameAdsConfigInterface, bool isShowConsent)
    {
        AdsLogUtil.DebugLog($" InitUmp {isShowConsent}");
        isshowConsent = isShowConsent;
        var consent = ActiveProviders.Consent;
        var request = new ConsentRequest(UnderAgeOfConsent: false);
        if (gameAdsConfigInterface.isTest())
        {
            consent.Reset();
            request = request with { DebugInEea = true, TestDeviceIds = gameAdsConfigInterface.GetTestDeviceId() };
        }

        consent.Update(request, error =>
        {
            if (error is not null)
                AdsLogUtil.DebugLog($" OnConsentInfoUpdated: {error}");
            else if (isshowConsent)
                consent.ShowFormIfRequired(LogFormError);
        });
    }

    /// <summary>This build forwards the consent to nobody.</summary>
    public static void setAdmobGDPRConsentGranted()
    {
    }

    /// <inheritdoc cref="setAdmobGDPRConsentGranted"/>
    public static void setMaxGDPRConsentGranted()
    {
    }

    /// <inheritdoc cref="setAdmobGDPRConsentGranted"/>
    public static void InitFirebaseConsent(bool granted)
    {
    }

    internal static void setGDPRConsentGranted() => inst?.gdprConsentGranted = true;

    private static void LogFormError(AdError? error)
    {
        if (error is not null)
            AdsLogUtil.DebugLog($" LoadAndShowConsentFormIfRequired {error}");
    }
}
