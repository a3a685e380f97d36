using Engine;
using Zorvo.Ads;

namespace Framework;

/// <summary>Rewarded ads for the game module.</summary>
public sealed class GameAdsManager : AdsCallback
{
    private const int Placement = 0;

    private static readonly GameAdsConfigInterface _gameAdsConfigConfig = new GameAdsConfigImpl();

    private bool isReceiver;

    // Kept after the close, since a reward may still follow it.
    private Action? currentShow;
    private Action? currentClick;
    private Action? currentReward;
    private Action? currentClose;

    private GameAdsManager()
    {
    }

    public static GameAdsManager Instance { get; } = new();

    /// <summary>Starts the ads and their first load. Calling it again, as after a restart, does no harm.</summary>
    public void InitAds() => AdsManager.initAds(_gameAdsConfigConfig, () =>
    {
        if (!isReceiver)
            AdsManager.rewarded_addcallback(this, Placement);
        isReceiver = true;
        EngineLog.Info("init ads complete");
    });

    /// <summary>Updates the consent information, then shows the form if it is required and <paramref name="isShow"/> allows it.</summary>
    public void InitUmp(bool isShow) => AdsManager.InitUmp(_gameAdsConfigConfig, isShow);

    /// <inheritdoc cref="AdsManager.setGDPRConsentGranted"/>
    public void setGDPRConsentGranted() => AdsManager.setGDPRConsentGranted();

    public bool IfAdsLoaded(int adapterId) => AdsManager.rewarded_ads_isLoaded(adapterId);

    /// <summary>
    /// Shows a rewarded ad; false when none is loaded, or while <see cref="InitAds"/> has not completed, since until then the
    /// show's events would reach nobody. Pay in <paramref name="onReward"/>, which comes before the close unless the network is
    /// more than half a second late. A close without a reward waits that long, in scaled time.
    /// </summary>
    /// <param name="source">Goes to the telemetry as it is.</param>
    public bool TryShow(int source, Action? onShow, Action? onClick, Action? onReward, Action? onClose)
    {
        if (!IfAdsLoaded(Placement) || !isReceiver)
            return false;

        (currentShow, currentClick, currentReward, currentClose) = (onShow, onClick, onReward, onClose);
        AdsManager.rewarded_ads_show(Placement, this, source);
        return true;
    }

    /// <summary>Tells at the close whether the ad was rewarded. With no ad loaded it never calls back.</summary>
    public void PlayRewardVideo(Action<bool>? callback)
    {
        bool rewarded = false;
        TryShow(1, null, null, () => rewarded = true, () => callback?.Invoke(rewarded));
    }

    public void onRequest(AdsDriver sender, string? networkName) => Handle($" onRequest: {networkName}");

    public void onLoad(AdsDriver sender, string? networkName) => Handle($" onLoad: {networkName}");

    public void onFail(AdsDriver sender, string? msg) => Handle($" onFail: {msg}");

    public void onOpen(AdsDriver sender, string? networkName) => Handle($" onOpen: {networkName}", currentShow);

    public void onPlayFail(AdsDriver sender, string? networkName) => Handle($" onPlayFail: {networkName}");

    public void onClose(AdsDriver sender, string? networkName) => Handle($" onClose: {networkName}", currentClose);

    public void onClick(AdsDriver sender, string? networkName) => Handle($" onClick: {networkName}", currentClick);

    public void onReward(AdsDriver sender, string? networkName) => Handle($" onReward: {networkName}", currentReward);

    private static void Handle(string line, Action? action = null)
    {
        AdsLogUtil.DebugLog(line);
        action?.Invoke();
    }
}
