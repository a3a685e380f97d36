using Framework;
using Zorvo.Ads;
using static Zorvo.Ads.AdsRequestHelper;

namespace TestSupport;

/// <summary>An ad configuration whose ad units are named after their slot codes, such as "unit-H".</summary>
/// <param name="rewardedCodes">One rewarded slot for each character.</param>
/// <param name="placements">The slot list of each rewarded placement.</param>
public sealed class AdsSetup(string rewardedCodes, params string?[] placements) : GameAdsConfigInterface
{
    /// <summary>These slots make up interstitial placement 0.</summary>
    public string InterstitialCodes { get; init; } = "";

    public bool IsTest { get; init; }

    public void track(string eventName, Dictionary<string, object> properties) => new GameAdsConfigImpl().track(eventName, properties);

    public AdsConfiguration GetDebugConfig() => Build("debug");

    public AdsConfiguration GetProductionConfig() => Build("unit");

    public List<string> GetTestDeviceId() => ["tester"];

    public bool isTest() => IsTest;

    private AdsConfiguration Build(string prefix)
    {
        AdsSlot[] Slots(string codes) => [.. codes.Select(code => new AdsSlot(code, AdsMediationType.ADMOB, $"{prefix}-{code}"))];
        return new AdsConfiguration
        {
            admobAppId = "app",
            rewardedSlots = Slots(rewardedCodes),
            rewarded = [.. placements.Select(slots => new AdsPlacement("Placement", slots))],
            interstitialSlots = Slots(InterstitialCodes),
            interstitial = [new AdsPlacement("Placement", null)],
        };
    }
}
