namespace Engine;

/// <summary>An asset in a bundle of a catalog. Loading it downloads the bundle if that is missing.</summary>
internal sealed class CatalogLocation(CatalogSource source, CatalogBundle bundle, CatalogAsset asset)
    : BundledLocation(asset.Address, bundle.FileName)
{
    public CatalogSource Source => source;

    public CatalogBundle Bundle => bundle;

    public IReadOnlyList<string> Dependencies => asset.Dependencies;

    internal override bool IsAtHand() => source.Cache.Holds(bundle);

    internal override Task FetchAsync() => source.DownloadAsync([bundle], new DownloadMeter());

    internal override AssetFile Read(string path)
    {
        using var file = source.Cache.OpenVerified(bundle) ?? throw new InvalidDataException("its bundle is missing or damaged.");
        return BundleIndex.Read(file).Extract(file, Address);
    }
}
