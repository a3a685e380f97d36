namespace Engine;

public static partial class AssetSystem
{
    /// <summary>The folder of an update site that holds the catalog and the bundles.</summary>
    public const string BuildPath = "content";

    /// <summary>The folder of the player's content that holds them when they ship inside it.</summary>
    public const string StreamingAssetsSubFolder = "bundles";

    /// <summary>The file beside the player that holds the public key for <see cref="WorldOptions.ContentKey"/>.</summary>
    public const string PublicKeyFile = "content-key.pem";

    /// <summary>The whole path of <see cref="StreamingAssetsSubFolder"/>.</summary>
    public static string RuntimePath => Path.GetFullPath(Path.Combine(World.Current.Options.ContentDirectory, StreamingAssetsSubFolder));

    /// <summary>
    /// Where a build puts the bundles that ship inside the player. They are read in place: it is <see cref="RuntimePath"/>.
    /// </summary>
    public static string PlayerBuildDataPath => RuntimePath;

    /// <summary>The update site's base address; at first the one that the world was started with.</summary>
    public static string? UpdateUrl
    {
        get => Catalogs.UpdateUrl;
        set => Catalogs.UpdateUrl = value;
    }

    private static CatalogSet Catalogs => World.Current.Service<CatalogSet>();

    /// <summary>Fills in "{RuntimePath}" and "{UpdateUrl}", both without a slash at the end.</summary>
    public static string ResolveInternalId(string id) =>
        id.Replace("{RuntimePath}", RuntimePath).Replace("{UpdateUrl}", UpdateUrl?.TrimEnd('/'));

    /// <summary>
    /// Reads the catalog that is on this machine, as the first load does by itself. Gives its locator, or the built-in content's
    /// while there is none.
    /// </summary>
    public static AssetHandle<AssetLocator> InitializeAsync(bool autoReleaseHandle = true) => new(RuleFor(autoReleaseHandle), async _ =>
    {
        await Catalogs.InitializeAsync();
        return Catalogs.MainLocator ?? Locators.BuiltIn;
    });

    /// <summary>Adds a further catalog, which must be signed with the same key and have its bundles beside it.</summary>
    /// <param name="catalogPath">A URL or a whole path, with the names of <see cref="ResolveInternalId"/>.</param>
    /// <param name="providerSuffix">Ends the catalog's id, which keeps it apart from another load of the same path.</param>
    public static AssetHandle<AssetLocator> LoadContentCatalogAsync(string catalogPath, bool autoReleaseHandle, string? providerSuffix) =>
        new(RuleFor(autoReleaseHandle), async _ => await Catalogs.LoadAsync(catalogPath + providerSuffix, ResolveInternalId(catalogPath)));

    /// <summary>
    /// Gives the ids of the catalogs that changed. Fails if one is out of reach or is not signed with the player's key, or if it is older
    /// than one verified before and nothing of that one is here. A changed catalog is kept for the next start, which goes on with it.
    /// </summary>
    public static AssetHandle<List<string>> CheckForCatalogUpdates(bool autoReleaseHandle = true) =>
        new(RuleFor(autoReleaseHandle), async _ => await ChangedCatalogs());

    /// <summary>Puts the newest catalogs in use, without downloading a bundle.</summary>
    /// <param name="catalogs">Their ids; null for all that changed.</param>
    public static AssetHandle<List<AssetLocator>> UpdateCatalogs(IEnumerable<string>? catalogs = null, bool autoReleaseHandle = true) =>
        new(RuleFor(autoReleaseHandle), async _ =>
        {
            var ids = catalogs?.ToList() ?? await ChangedCatalogs();
            await Catalogs.InitializeAsync();
            List<AssetLocator> updated = [];
            foreach (string id in ids)
            {
                var source = Catalogs.Sources.Find(known => known.Id == id) ?? throw new AssetException($"There is no catalog \"{id}\".");
                updated.Add(await source.UpdateAsync());
            }

            return updated;
        });

    private static async Task<List<string>> ChangedCatalogs()
    {
        await Catalogs.InitializeAsync();
        var sources = Catalogs.Sources.ToList();
        bool[] changed = await Task.WhenAll(sources.Select(source => source.CheckAsync()));
        return [.. sources.Where((_, index) => changed[index]).Select(source => source.Id)];
    }
}
