namespace Framework.PurchaseManager;

/// <summary>A store, supplied by the game module.</summary>
public interface IPurchaseManager
{
    void OnInit();

    void OnDeInit();

    /// <summary>The price as a text to show.</summary>
    string GetPriceForProductID(string productID);

    /// <summary>The ISO code of the price's currency.</summary>
    string GetIsoCodeForProductID(string productID);

    /// <summary>What the arguments mean, and when the two callbacks run, is up to the game module.</summary>
    void Buy(int tableID, int extraType, string extraInfo, Action<bool>? isSuccess, Action? onCloseRewardUI);
}
