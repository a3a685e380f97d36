using System.Text;

namespace Engine;

/// <summary>The world's catalogs: the update site's, and those that the game adds. Each has a cache folder of its own.</summary>
internal sealed class CatalogSet
{
    private const string MainId = "main";

    private readonly WorldOptions _options = World.Current.Options;
    private Task? _initializing;

    public string? UpdateUrl { get; set; } = World.Current.Options.UpdateUrl;

    public List<CatalogSource> Sources { get; } = [];

    /// <summary>The update site's catalog, once one is in use.</summary>
    public AssetLocator? MainLocator => Sources.Find(source => source.Id == MainId)?.Locator;

    /// <summary>Puts the saved catalog, or else the one inside the player, in use. Runs again only after failing.</summary>
    public Task InitializeAsync() => _initializing is null or { IsFaulted: true } ? _initializing = Initialize() : _initializing;

    public void Track(AssetLocator locator, string? hash, AssetLocation remote)
    {
        var source = NewSource(locator.Id, () => AssetSystem.ResolveInternalId(World.Current.Service<LocatorList>().PathOf(remote)));
        source.Locator = locator;
        source.Hash = hash;
        Sources.Add(source);
    }

    public async Task<AssetLocator> LoadAsync(string id, string url)
    {
        await InitializeAsync();
        var source = Sources.Find(known => known.Id == id) ?? NewSource(id, () => url);
        var locator = await source.UpdateAsync();
        if (!Sources.Contains(source))
            Sources.Add(source);
        return locator;
    }

    private CatalogSource NewSource(string id, Func<string> url) =>
        new(id, url, new BundleCache(CacheFolder(CatalogBundle.HashOf(Encoding.UTF8.GetBytes(id))), shipped: null));

    private string CacheFolder(string name) => Path.Combine(_options.DataDirectory, "content", name);

    private string MainUrl() =>
        $"{(UpdateUrl ?? throw new AssetException("No update site is set.")).TrimEnd('/')}/{AssetSystem.BuildPath}/{Catalog.FileName}";

    private async Task Initialize()
    {
        var cache = new BundleCache(CacheFolder(MainId), AssetSystem.RuntimePath);
        var catalog = cache.MayHoldCatalog ? await Task.Run(() => cache.ReadCatalog(_options.ContentKey)) : null;
        var main = new CatalogSource(MainId, MainUrl, cache);
        Sources.Insert(0, main);
        if (catalog is not null)
            main.Use(catalog);
    }
}
