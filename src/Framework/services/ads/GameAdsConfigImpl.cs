using Zorvo.Ads;
using static Zorvo.Ads.AdsRequestHelper;

namespace Framework;

/// <summary>The built-in ad configuration: one rewarded placement of one slot. A real ad network needs its own ids here.</summary>
public sealed class GameAdsConfigImpl : GameAdsConfigInterface
{
    public void track(string eventName, Dictionary<string, object> properties) => GameApp.SDK?.Analyze.Track(eventName, properties);

    public AdsConfiguration GetDebugConfig() => WithRewardedUnit("house/test-rewarded");

    public AdsConfiguration GetProductionConfig() => WithRewardedUnit("house/rewarded");

    public List<string> GetTestDeviceId() => ["SIMULATOR", "5E2C7A41-90B3-4D6F-8A17-C3F0D9B2E864", "b71d04f6-3c58-4e92-a6d3-1f8e57c0a29b"];

    public bool isTest() => false;

    private static AdsConfiguration WithRewardedUnit(string adUnitId) => new()
    {
        admobAppId = "house",
        rewardedSlots = [new AdsSlot('N', AdsMediationType.ADMOB, adUnitId)],
        rewarded = [new AdsPlacement("Admob", "N")],
    };
}
