/*
 * Each round starts a player that buys by itself, waits for new orders, kills it and tallies how
 * far the orders had come. In most rounds Settle then starts the built player, waits until every
 * order is confirmed, and compares the gems sold with those saved in the data folder. Store and
 * installation last for the whole run, so orders and gems add up over the rounds.
 */
using TestSupport;

namespace Soak;

/// <summary>Kills a player that buys without a pause. Once a later start has settled all, the wallet holds what the store sold.</summary>
internal sealed class PurchaseKills(StoreRelay store, Installation installation)
{
    private int Sold => store.Orders.Sum(order => order.Gems);

    private int Saved => StoreRelay.Saved("Gems", installation.DataFolder);

    private bool IsSettled => store.Orders.All(order => order.IsConfirmed);

    /// <summary>
    /// The order of the tests matters: one order without a grant decides the stage, and only when
    /// all have one does comparing the gems tell whether saving or confirming was still due.
    /// </summary>
    private string Stage => IsSettled ? "with all confirmed"
        : store.Orders.Any(order => order.GrantId is null) ? "before the grant"
        : Saved == Sold ? "before the confirmation"
        : "before the gems were saved";

    public static void Run(TrialRun run)
    {
        using var store = new StoreRelay(LobbySite.Folder);
        using var buyer = Installation.PlayerWith("\"Buyer\": {}");
        using var installation = new Installation(store.Url);
        var trial = new PurchaseKills(store, installation);
        foreach (int round in run.Rounds())
        {
            // Asks for one to four orders more than there were, so that the kill follows fresh
            // purchases.
            int ordersFirst = store.Orders.Count + run.Random.Next(1, 5);
            using (var player = installation.Start(buyer.Command))
            {
                player.WaitForLine(LobbySite.ReadyLine);
                player.WaitUntil(() => store.Orders.Count >= ordersFirst, () => "Nothing was bought.");
                Installation.KillWithin(player, milliseconds: run.Random.Pick(60, 300), run.Random);
            }

            run.Tally.Add($"killed {trial.Stage}");

            // Now and then the buyer starts next, so that a replay and new purchases run together.
            if (round == run.Size - 1 || !run.Random.OneIn(3))
                trial.Settle();
        }

        run.Report($"{store.Orders.Count:N0} purchases; {trial.Sold:N0} gems sold and {trial.Saved:N0} in the wallet");
    }

    /// <summary>
    /// Runs the player without the buyer component, so that purchases from earlier rounds can be
    /// settled without that component adding more.
    /// </summary>
    private void Settle()
    {
        using (var player = installation.Start())
        {
            player.WaitForLine(LobbySite.ReadyLine);
            player.WaitUntil(() => IsSettled, () => "A paid purchase was never delivered.");
        }

        TrialFailure.Unless(Sold == Saved, $"The store has sold {Sold} gems, and the wallet holds {Saved}.");
    }
}
