namespace Engine;

/// <summary>A bundle to download: from where, and into which cache.</summary>
internal sealed record BundleOrder(CatalogBundle Bundle, Uri Url, BundleCache Cache)
{
    /// <summary>As of the moment the order was made.</summary>
    public long BytesToCome { get; } = Cache.BytesToCome(Bundle);
}
