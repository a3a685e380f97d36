/*
 * Shows the products already known as soon as the tab is enabled, then asks the store again and
 * redraws with the outcome. Retry repeats that refresh under a network wait.
 */
using Engine;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>The shop's tab: an <see cref="AdOffer"/> above, and below it the store's products or the reason why there are none.</summary>
public sealed class ShopPage : Behaviour
{
    public List<ProductTile> Tiles = [];
    public Entity Notice = null!;
    public Caption NoticeText = null!;
    public CustomButton Retry = null!;

    private static Purchases Store => Feature.Get<Purchases>();

    protected override void WhenCreated() => Retry.m_onClick = () => NetworkWait.For(Refresh()).Forget();

    protected override void WhenEnabled()
    {
        ShowProducts();
        Refresh().Forget();
    }

    private async Task Refresh()
    {
        await Store.Refresh();
        // The page may have been destroyed during the await.
        if (!this.Exists())
            return;

        ShowProducts();
        Notice.SetActive(!Store.HasProducts);
        // While selling is possible, an empty list is put down to the network; otherwise asking
        // again is not offered.
        NoticeText.Show(Store.CanSell ? "common.offline" : "shop.closed");
        Retry.Entity.SetActive(Store.CanSell);
    }

    private void ShowProducts()
    {
        Notice.SetActive(false);
        foreach (var tile in Tiles)
            tile.Show(Store.Find(tile.TableId));
    }
}
