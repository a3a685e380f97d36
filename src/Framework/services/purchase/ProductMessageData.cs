namespace Framework.PurchaseManager;

/// <summary>A purchase that is paid but not yet confirmed. The field names are the stored form.</summary>
public sealed class ProductMessageData
{
    public string? m_productID;

    /// <summary>A secret: keep it out of logs, events and exception messages.</summary>
    public string? m_receipt;
}
