/*
 * Sells gem packs from a fixed list and keeps each purchase as an order in the ledger it shares
 * with the receipt check. Pay records the order without a grant, the receipt check adds the
 * GrantId, and only then can Confirm close it. Until that happens, Offer lists the payment as
 * unconfirmed.
 */
using System.Security.Cryptography;
using Backend.Game;
using Protocol;

namespace Backend.Store;

/// <summary>Stands in for an app store: it takes no money, and offers a receipt again until the purchase is confirmed.</summary>
internal sealed class PretendStore(Ledger ledger) : IGameCalls
{
    private static readonly Product[] s_products =
    [
        new() { Id = "gems.handful", TableId = 1, Gems = 80, Price = "$0.99", CurrencyCode = "USD" },
        new() { Id = "gems.pile", TableId = 2, Gems = 500, Price = "$4.99", CurrencyCode = "USD" },
        new() { Id = "gems.chest", TableId = 3, Gems = 1200, Price = "$9.99", CurrencyCode = "USD" },
    ];

    public void Map(GameService game)
    {
        game.MapCall<StoreRequest>((player, _) => Offer(player));
        game.MapCall<PayRequest>(Pay);
        game.MapCall<ConfirmRequest>(Confirm);
    }

    private static Payment PaymentOf(Order order) => new() { ProductId = order.ProductId, Receipt = order.Receipt };

    private StoreResponse Offer(string player) => new()
    {
        Products = { s_products },
        Unconfirmed = { ledger.OrdersOf(player).Where(order => !order.IsConfirmed).Select(PaymentOf) },
    };

    private PayResponse? Pay(string player, PayRequest request)
    {
        if (Array.Find(s_products, product => product.Id == request.ProductId) is not { } bought)
            return null;

        // The gems are copied into the order, so a kept order holds its amount even if the product
        // list changes.
        var order = ledger.Record(new Order(RandomNumberGenerator.GetHexString(48), player, bought.Id, bought.Gems));
        return new PayResponse { Payment = PaymentOf(order) };
    }

    private ConfirmResponse? Confirm(string player, ConfirmRequest request)
    {
        // An unknown receipt, another player's and one not yet granted all give null.
        if (ledger.Find(player, request.Receipt) is not { GrantId: not null } order)
            return null;

        // A repeated confirmation succeeds again but adds no second line to the ledger's file.
        if (!order.IsConfirmed)
            ledger.Record(order with { IsConfirmed = true });
        return new ConfirmResponse();
    }
}
