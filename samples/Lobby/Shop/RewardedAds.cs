using Engine;
using Framework;
using Framework.Logic;

namespace HotFix;

/// <summary>Pays coins for an ad that is watched to its end.</summary>
public sealed class RewardedAds : Feature
{
    public const int Coins = 50;

    private const int Placement = 0;
    private const int Source = (int)AdsShowType.shopSmallBox;

    // The ads facade keeps a show's actions for good. It is given these engine objects, which can be emptied at the shutdown.
    private readonly UiEvent _rewarded = new();
    private readonly UiEvent _closed = new();

    private bool _isPrepared;
    private bool _isShowing;
    private bool _isUnpaid;

    public bool IsReady => !_isShowing && GameAdsManager.Instance.IfAdsLoaded(Placement);

    /// <summary>Asks for consent, unless that was answered before, and starts loading. The form covers the screen.</summary>
    public void Prepare()
    {
        if (_isPrepared)
            return;

        _isPrepared = true;
        GameAdsManager.Instance.InitUmp(isShow: true);
        GameAdsManager.Instance.InitAds();
    }

    public void Show()
    {
        if (!IsReady)
            return;

        // An early close is held back in scaled time, so under a pause it would never arrive.
        Get<PlayerSettings>().IsPaused = false;
        _isShowing = _isUnpaid = GameAdsManager.Instance.TryShow(Source, null, null, _rewarded.Invoke, _closed.Invoke);
    }

    protected override void Start()
    {
        _rewarded.AddListener(Pay);
        _closed.AddListener(Closed);
    }

    protected override void Stop()
    {
        _rewarded.RemoveAllListeners();
        _closed.RemoveAllListeners();
    }

    private void Pay()
    {
        if (!_isUnpaid)
            return;

        _isUnpaid = false;
        Get<Wallet>().Add(Currency.Coins, Coins);
        Utility.PlayerPrefs.Save();

        // A slow network rewards after the close.
        if (!_isShowing)
            TellOutcome();
    }

    private void Closed()
    {
        _isShowing = false;
        TellOutcome();
    }

    private void TellOutcome() => Toast.Show(_isUnpaid ? "shop.unrewarded" : "shop.rewarded", Coins);
}
