using System.Collections;
using Engine;
using Framework;
using Framework.Logic.Modules;
using Framework.PurchaseManager;
using Newtonsoft.Json;
using Protocol;

namespace HotFix;

/// <summary>Fills the shell's purchase slot with the back end's pretend store, and replays unfinished purchases at the start.</summary>
public sealed class Purchases : Feature, IPurchaseManager
{
    private const float RetrySeconds = 15;

    private readonly PendingPurchases _pending = new();
    private Product[] _products = [];
    private bool _isPaymentInDoubt;
    private bool _isRetryPlanned;

    /// <summary>False if the start scene switches purchases off, or the cache is unreadable and could keep no receipt.</summary>
    public bool CanSell => GameApp.Purchase.IsEnable && _pending.IsLoaded;

    /// <summary>Whether the store has told its products yet.</summary>
    public bool HasProducts => _products.Length > 0;

    public Product? Find(int tableID) => Array.Find(_products, product => product.TableId == tableID);

    /// <summary>Asks the store for its products and for the receipts that it still offers, and delivers all that is owed.</summary>
    public async Task Refresh()
    {
        if (!_pending.IsLoaded)
            return;

        if (await Get<GameServer>().Ask<StoreResponse>(new StoreRequest(), showError: false) is { } store)
        {
            _products = CanSell ? [.. store.Products] : [];
            _isPaymentInDoubt = false;
            foreach (var payment in store.Unconfirmed)
                _pending.Keep(payment);
        }

        await _pending.Deliver();
        PlanRetry();
    }

    void IPurchaseManager.OnInit() => Refresh().Forget();

    void IPurchaseManager.OnDeInit() => _products = [];

    public string GetPriceForProductID(string productID) => Find(productID)?.Price ?? "";

    public string GetIsoCodeForProductID(string productID) => Find(productID)?.CurrencyCode ?? "";

    /// <summary>The extras mean nothing here.</summary>
    /// <param name="isSuccess">Hears whether the gems are in the wallet. If not, whatever was paid for still arrives later.</param>
    /// <param name="onCloseRewardUI">Follows a success at once, since the reward is only a toast.</param>
    public void Buy(int tableID, int extraType, string extraInfo, Action<bool>? isSuccess, Action? onCloseRewardUI)
    {
        Run().Forget();

        async Task Run()
        {
            bool bought = CanSell && Find(tableID) is { } product && await NetworkWait.For(Pay(product));
            isSuccess?.Invoke(bought);
            if (bought)
                onCloseRewardUI?.Invoke();
        }
    }

    protected override void Start()
    {
        GameApp.Purchase.SetCaches(_pending);
        GameApp.Purchase.SetManager(this);
        try
        {
            GameApp.Purchase.OnInit();
        }
        catch (JsonException error)
        {
            HLog.LogError($"Nothing can be sold. {error.Message}");
        }
    }

    protected override void Stop() => GameApp.Purchase.OnDeInit();

    private Product? Find(string productID) => Array.Find(_products, product => product.Id == productID);

    private async Task<bool> Pay(Product product)
    {
        var answer = await Get<GameServer>().Ask<PayResponse>(new PayRequest { ProductId = product.Id }, showError: false);
        if (answer?.Payment is not { } payment)
        {
            // It may be only the answer that was lost, and then the store holds a receipt.
            _isPaymentInDoubt = true;
            PlanRetry();
            return false;
        }

        _pending.Keep(payment);
        await _pending.Deliver();
        PlanRetry();
        return _pending.WasCredited(payment);
    }

    private void PlanRetry()
    {
        if (_isRetryPlanned || (_pending.IsEmpty && !_isPaymentInDoubt))
            return;

        _isRetryPlanned = true;
        GameApp.CoroutineSystem.AddTask((int)CoroutineName.WebRequest, Retry());
    }

    private IEnumerator Retry()
    {
        yield return Wait.RealSeconds(RetrySeconds);
        _isRetryPlanned = false;
        Refresh().Forget();
    }
}
