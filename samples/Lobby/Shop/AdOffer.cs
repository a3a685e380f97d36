/*
 * Ties the card to RewardedAds: it prepares the ads as it is created, then compares IsReady with
 * the button in each frame, since readiness changes as ads load and show.
 */
using Engine;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>The shop's card for the rewarded ad. Its button is grey while no ad is ready.</summary>
public sealed class AdOffer : Behaviour
{
    public Caption Amount = null!;
    public CustomButton Watch = null!;
    public Caption WatchText = null!;
    public UIGrays Gray = null!;

    private RewardedAds _ads = null!;

    protected override void WhenCreated()
    {
        _ads = Feature.Get<RewardedAds>();
        _ads.Prepare();
        Amount.ShowPlain($"+{RewardedAds.Coins}");
        Watch.m_onClick = _ads.Show;
        ShowReady(_ads.IsReady);
    }

    protected override void EachFrame()
    {
        // Interactable doubles as the state last shown, so the card is redrawn on a change alone.
        if (_ads.IsReady != Watch.Interactable)
            ShowReady(!Watch.Interactable);
    }

    private void ShowReady(bool ready)
    {
        Watch.Interactable = ready;
        WatchText.Show(ready ? "shop.watch" : "shop.loading");
        if (ready)
            Gray.Recovery();
        else
            Gray.SetUIGray();
    }
}
