/*
 * Fills a tile from a product and sells it in steps: a click opens a question, OK runs Pay, and
 * the purchase manager reports to TellFailure. A success says nothing here, because crediting the
 * gems shows its own toast.
 */
using System.Globalization;
using Engine;
using Framework;
using Framework.Logic.UI;
using Protocol;

namespace HotFix;

/// <summary>One pack of gems in the shop. Its amount and its price are the store's.</summary>
public sealed class ProductTile : Behaviour
{
    public int TableId;
    public Caption Amount = null!;
    public Caption Price = null!;
    public CustomButton Buy = null!;

    /// <summary>Null hides the tile.</summary>
    public void Show(Product? product)
    {
        Entity.SetActive(product is not null);
        if (product is null)
            return;

        string price = GameApp.Purchase.GetPriceForProductID(product.Id);
        Amount.ShowPlain(product.Gems.ToString("N0", CultureInfo.InvariantCulture));
        Price.ShowPlain(price);

        var question = new DialogRequest("shop.store", "shop.question", Pay) { Arguments = [product.Gems, price] };
        Buy.m_onClick = () => Windows.Dialog.Open(question).Forget();
    }

    private static void TellFailure(bool isSuccess)
    {
        if (!isSuccess)
            Toast.Show("shop.delayed");
    }

    /// <summary>
    /// Buys by TableId, not by the product on show, so Show must be given the product found under
    /// that id.
    /// </summary>
    private void Pay() => GameApp.Purchase.Manager?.Buy(TableId, extraType: 0, extraInfo: "", TellFailure, onCloseRewardUI: null);
}
