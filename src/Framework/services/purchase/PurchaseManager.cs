using Engine;

namespace Framework.PurchaseManager;

/// <summary>The slot for in-app purchases. The game module installs its store and its cache, and starts and stops them here.</summary>
public sealed class PurchaseManager : Behaviour
{
    /// <summary>For the game module to read; the manager works either way.</summary>
    public bool m_isEnable;

    private IPurchaseManager? m_manager;
    private BasePurchaseCaches? m_caches;

    public bool IsEnable => m_isEnable;

    public IPurchaseManager? Manager => m_manager;

    public BasePurchaseCaches? Caches => m_caches;

    public void SetManager(IPurchaseManager? purchaseManager) => m_manager = purchaseManager;

    public void SetCaches(BasePurchaseCaches? caches) => m_caches = caches;

    /// <summary>Loads the cache, then starts the store. An unreadable cache throws, and the store stays unstarted.</summary>
    public void OnInit()
    {
        m_caches?.OnInit();
        m_manager?.OnInit();
    }

    /// <summary>Stops and drops both. The shell's shutdown does not call this: the game module's has to.</summary>
    public void OnDeInit()
    {
        m_caches?.OnDeInit();
        m_manager?.OnDeInit();
        m_caches = null;
        m_manager = null;
    }

    public string GetPriceForProductID(string productID) => m_manager?.GetPriceForProductID(productID) ?? "";
}
