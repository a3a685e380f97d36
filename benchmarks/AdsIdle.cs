using TestSupport;
using Zorvo.Ads;

namespace Benchmarks;

/// <summary>
/// A frame with five loaded ad slots. Every 60th holds the periodic check, here of ads old enough to be tested for expiry.
/// </summary>
[Benchmark("ads-idle")]
internal sealed class AdsIdle : Benchmark
{
    private const string Slots = "HJKMN";

    public AdsIdle()
    {
        AdsManager.initAds(new AdsSetup(Slots, placements: ""), () => AdsManager.rewarded_ads_isLoaded(0));
        App.RunUntil(() => AdsRequestHelper.GetLoadedRewardAdsSlotsStatic() == Slots);
        App.Frames(60);
        App.Advance(AdsRequestHelper.RequestLoop.MAX_LOADED_INTERVAL, frameSeconds: 1);
    }

    public override void Ours() => App.Frame();
}
