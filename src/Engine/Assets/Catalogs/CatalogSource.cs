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

    private string Where()
    {
        try
        {
            return url();
        }
        catch (AssetException)
        {
            return $"\"{id}\"";
        }
    }

    /// <summary>Fetches and verifies the catalog, and answers whether it differs from the one in use and is not older.</summary>
    /// <exception cref="AssetException">The catalog is older than one verified before, and no content of this place is here.</exception>
    public async Task<bool> CheckAsync()
    {
        var newest = await FetchAsync();
        _update = newest is null || newest.Hash == Hash ? null : newest;
        return _update is not null;
    }

    /// <summary>
    /// Puts the catalog that the last check found, or else the newest, in use. When that is older than one verified before, the
    /// catalog in use stays.
    /// </summary>
    /// <exception cref="AssetException">The catalog is older, and there is none of this place in use or saved.</exception>
    public async Task<AssetLocator> UpdateAsync()
    {
        var catalog = _update ?? await FetchAsync();
        _update = null;
        return catalog is null ? Locator! : Use(catalog);
    }

    public AssetLocator Use(Catalog catalog)
    {
        var locations = catalog.Bundles.SelectMany(bundle => bundle.Assets.Select(asset => new CatalogLocation(this, bundle, asset)));
        var locator = new AssetLocator(id, locations) { Where = $"the catalog {Where()}" };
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

    /// <summary>
    /// Null when the catalog is older than one verified before and another of this place is in use: a stale mirror or a replayed reply
    /// must not take the player back. Where none is in use, the saved catalog stands in for it, and with none of that either the
    /// player has nothing to go on with. A site goes back by publishing the earlier content again, under a new number.
    /// </summary>
    private Task<Catalog?> FetchAsync()
    {
        var address = ContentFetcher.Allowed(url());
        bool anyInUse = Locator is not null;
        return Task.Run(async () =>
        {
            var catalog = Catalog.Open(await _fetcher.GetCatalogAsync(address), _publicKey);
            long highest = Math.Max(cache.HighestNumber, _catalog?.Number ?? 0);
            if (catalog.Number >= highest)
            {
                cache.Keep(catalog);
                return catalog;
            }

            if (anyInUse)
            {
                EngineLog.Warning($"The catalog \"{id}\" is number {catalog.Number}, older than number {highest} that was verified before: "
                    + "the content in use stays.");
                return null;
            }

            return cache.ReadCatalog(_publicKey) ?? throw new AssetException(
                $"The catalog \"{id}\" is number {catalog.Number}, older than number {highest} that was verified before, "
                + "and no content of that one is here.");
        });
    }

    private void SaveIfWhole()
    {
        if (_catalog is { } catalog)
            cache.SaveIfWhole(catalog);
    }
}
