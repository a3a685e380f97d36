namespace Engine;

/// <summary>
/// One place that a catalog and its bundles come from, and the catalog of it that is in use. An update is used at once but saved only
/// when all its bundles are here, and old bundles go only after that: whenever the process dies, the saved catalog's content is whole.
/// </summary>
/// <param name="url">Where the catalog's file is; the bundles lie beside it.</param>
internal sealed class CatalogSource(string id, Func<string> url, BundleCache cache)
{
    private readonly string? _publicKey = World.Current.Options.ContentKey;
    private readonly ContentFetcher _fetcher = World.Current.Service<ContentFetcher>();
    private readonly LocatorList _locators = World.Current.Service<LocatorList>();
    private volatile Catalog? _catalog;
    private Catalog? _update;

    public string Id => id;

    public BundleCache Cache => cache;

    public AssetLocator? Locator { get; set; }

    public string? Hash { get; set; }

    /// <summary>Fetches and verifies the catalog, and answers whether it differs from the one in use.</summary>
    public async Task<bool> CheckAsync()
    {
        var newest = await FetchAsync();
        _update = newest.Hash == Hash ? null : newest;
        return _update is not null;
    }

    /// <summary>Puts the catalog that the last check found, or else the newest, in use.</summary>
    public async Task<AssetLocator> UpdateAsync()
    {
        var catalog = _update ?? await FetchAsync();
        _update = null;
        return Use(catalog);
    }

    public AssetLocator Use(Catalog catalog)
    {
        var locations = catalog.Bundles.SelectMany(bundle => bundle.Assets.Select(asset => new CatalogLocation(this, bundle, asset)));
        var locator = new AssetLocator(id, locations);
        _locators.Put(locator, Locator);
        _catalog = catalog;
        Hash = catalog.Hash;
        return Locator = locator;
    }

    /// <summary>Hashes each of the bundles that is here anew, and answers how many bytes are still to come.</summary>
    public Task<long> MeasureAsync(IReadOnlyList<CatalogBundle> bundles) => Task.Run(() =>
    {
        long missing = 0;
        Parallel.ForEach(bundles, bundle => Interlocked.Add(ref missing, cache.Reverify(bundle) ? 0 : cache.BytesToCome(bundle)));
        SaveIfWhole();
        return missing;
    });

    public async Task DownloadAsync(IReadOnlyList<CatalogBundle> bundles, DownloadMeter meter)
    {
        var missing = await Task.Run(() => bundles.Where(bundle => !cache.Holds(bundle)).ToList());
        var urls = missing.ConvertAll(UrlOf);
        await Task.Run(async () =>
        {
            await _fetcher.DownloadAsync([.. missing.Zip(urls, (bundle, from) => new BundleOrder(bundle, from, cache))], meter);
            SaveIfWhole();
        });
    }

    private Uri UrlOf(CatalogBundle bundle)
    {
        var beside = new Uri(ContentFetcher.Allowed(url()), bundle.FileName);
        return ContentFetcher.Allowed(_locators.PathOf(new AssetLocation(bundle.FileName, beside.AbsoluteUri)));
    }

    private Task<Catalog> FetchAsync()
    {
        var address = ContentFetcher.Allowed(url());
        return Task.Run(async () => Catalog.Open(await _fetcher.GetCatalogAsync(address), _publicKey));
    }

    private void SaveIfWhole()
    {
        if (_catalog is { } catalog)
            cache.SaveIfWhole(catalog);
    }
}
