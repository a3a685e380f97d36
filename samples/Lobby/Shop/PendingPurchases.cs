using Engine;
using Framework;
using Framework.Logic;
using Framework.PurchaseManager;
using Protocol;
using static Protocol.CheckReceiptResponse.Types;

namespace HotFix;

/// <summary>Turns each paid receipt into gems exactly once, wherever the application is cut off.</summary>
/// <remarks>
/// Nothing is lost, because the store offers a receipt until it is confirmed, and it is confirmed only when the gems are on disk.
/// Nothing is doubled, because the gems reach the disk in one write with a mark of their grant, and the mark stays until the
/// server has stopped naming that grant.
/// </remarks>
public sealed class PendingPurchases : BasePurchaseCaches
{
    private readonly HashSet<string> _creditedReceipts = [];
    private Task _walk = Task.CompletedTask;

    public bool IsLoaded => m_data?.m_datas is not null;

    public bool IsEmpty => Pending.Count == 0;

    private List<ProductMessageData> Pending => m_data?.m_datas ?? [];

    private static GameServer Server => Feature.Get<GameServer>();

    /// <summary>Whether its gems have gone into the wallet since the lobby started.</summary>
    public bool WasCredited(Payment payment) => _creditedReceipts.Contains(payment.Receipt);

    public void Keep(Payment payment)
    {
        if (!Pending.Exists(purchase => purchase.m_receipt == payment.Receipt))
            Add(new ProductMessageData { m_productID = payment.ProductId, m_receipt = payment.Receipt });
    }

    /// <summary>Ends when every purchase has had a try. A walk that is under way takes in those added meanwhile.</summary>
    public Task Deliver()
    {
        if (m_isChecking || IsEmpty)
            return _walk;

        var done = new TaskCompletionSource();
        _walk = done.Task;
        CheckCaches(done.SetResult);
        return done.Task;
    }

    protected override void OnCheckNext(Action? finished, int index) => Walk(finished, index).Forget();

    private static string MarkOf(CheckReceiptResponse grant) => $"Lobby.Credited.{grant.GrantId}";

    private async Task Walk(Action? finished, int index)
    {
        try
        {
            while (index < Pending.Count)
            {
                var purchase = Pending[index];
                if (await Settle(purchase))
                    Remove(purchase);
                else
                    index++;
            }
        }
        finally
        {
            m_isChecking = false;
            finished?.Invoke();
        }
    }

    /// <summary>False leaves the purchase for another try.</summary>
    private async Task<bool> Settle(ProductMessageData purchase)
    {
        string receipt = purchase.m_receipt ?? "";
        var answer = await Server.Ask<CheckReceiptResponse>(new CheckReceiptRequest { Receipt = receipt }, showError: false);
        switch (answer?.Verdict)
        {
            case Verdict.Granted when Credit(receipt, answer) && await Confirm(receipt):
            case Verdict.Spent:
                Utility.PlayerPrefs.DeleteKey(MarkOf(answer));
                return true;
            case Verdict.Refused:
                HLog.LogWarning($"A receipt for {purchase.m_productID} was refused.");
                return true;
            default:
                return false;
        }
    }

    /// <summary>True once the gems are on disk.</summary>
    private bool Credit(string receipt, CheckReceiptResponse grant)
    {
        if (!Utility.PlayerPrefs.HasKey(MarkOf(grant)))
        {
            // Looked up first: nothing may fail between the mark and the gems.
            var wallet = Feature.Get<Wallet>();
            Utility.PlayerPrefs.SetInt(MarkOf(grant), grant.Gems);
            wallet.Add(Currency.Gems, grant.Gems);
            _creditedReceipts.Add(receipt);
            Toast.Show("shop.bought", grant.Gems);
        }

        return Preferences.Current.Save();
    }

    private static async Task<bool> Confirm(string receipt) =>
        await Server.Ask<ConfirmResponse>(new ConfirmRequest { Receipt = receipt }, showError: false) is not null;
}
