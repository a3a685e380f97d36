using Engine;
using Framework;
using Providers;
using Zorvo.Ads;

namespace Fixtures;

/// <summary>Starts consent and ads as a game does, shows one at a click and logs what comes of it.</summary>
public sealed class AdViewer : Behaviour
{
    public Button Watch = null!;
    public Button Inspect = null!;

    private int _coins;

    private static GameAdsManager Ads => GameAdsManager.Instance;

    protected override void WhenStarted()
    {
        Ads.InitUmp(true);
        Ads.InitAds();
        Watch.Clicked.AddListener(() => Ads.TryShow(1, Shown, () => EngineLog.Info("Ad clicked"), Pay, Closed));
        Inspect.Clicked.AddListener(() => AdsRequestHelper.showDebugger(0));
    }

    private void Shown()
    {
        // After the first coin the countdown stands still, so that a close is early however slow the machine is.
        foreach (var root in Scenes.AllRoots())
            root.Get<HouseAdScreen>()?.Enabled = _coins == 0;
        EngineLog.Info("Ad shown");
    }

    private void Closed() => EngineLog.Info($"Ad closed, coins {_coins}");

    private void Pay() => EngineLog.Info($"Paid, coins {++_coins}");
}
