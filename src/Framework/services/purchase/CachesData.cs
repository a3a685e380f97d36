namespace Framework.PurchaseManager;

/// <summary>The pending purchases, oldest first. The field names are the stored form.</summary>
public sealed class CachesData
{
    /// <summary>Null only if the stored text says so.</summary>
    public List<ProductMessageData>? m_datas = [];
}
