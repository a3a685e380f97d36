using Backend.Game;
using Protocol;
using static Protocol.CheckReceiptResponse.Types;

namespace Backend.Store;

/// <summary>The game server's side of a purchase: it makes one grant for a receipt, however often it is asked.</summary>
internal sealed class ReceiptCheck(Ledger ledger) : IGameCalls
{
    public void Map(GameService game) => game.MapCall<CheckReceiptRequest>(Check);

    private CheckReceiptResponse Check(string player, CheckReceiptRequest request)
    {
        if (ledger.Find(player, request.Receipt) is not { } order)
            return new CheckReceiptResponse { Verdict = Verdict.Refused };

        if (order.GrantId is null)
            order = ledger.Record(order with { GrantId = Guid.NewGuid().ToString("N") });
        return order.IsConfirmed
            ? new CheckReceiptResponse { Verdict = Verdict.Spent, GrantId = order.GrantId }
            : new CheckReceiptResponse { Verdict = Verdict.Granted, GrantId = order.GrantId, Gems = order.Gems };
    }
}
