namespace Zorvo.Ads;

/// <summary>What a game tells the ads library.</summary>
public interface GameAdsConfigInterface
{
    /// <summary>Sends the analytics event "ad_value".</summary>
    void track(string eventName, Dictionary<string, object> properties);

    AdsRequestHelper.AdsConfiguration GetDebugConfig();

    AdsRequestHelper.AdsConfiguration GetProductionConfig();

    List<string> GetTestDeviceId();

    /// <summary>Picks the debug configuration, turns the test devices on and has the consent asked afresh.</summary>
    bool isTest();
}
