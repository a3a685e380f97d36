namespace Engine;

public static partial class AssetSystem
{
    /// <summary>The player's content folder first, then the catalogs and whatever else was added.</summary>
    public static IReadOnlyList<AssetLocator> ResourceLocators => Locators.All;

    /// <summary>Redirects a file's path or a bundle's URL just before it is read. Bundles are verified wherever they come from.</summary>
    public static Func<AssetLocation, string>? InternalIdTransformFunc
    {
        get => Locators.TransformInternalId;
        set => Locators.TransformInternalId = value;
    }

    private static LocatorList Locators => World.Current.Service<LocatorList>();

    /// <summary>Keys that lead nowhere give an empty list, not a failure.</summary>
    /// <param name="type">Leaves out what cannot be loaded as this type; null takes all.</param>
    public static AssetHandle<IList<AssetLocation>> LoadResourceLocationsAsync(
        IEnumerable<object> keys, MergeMode mode, Type? type = null) =>
        new(ReleaseRule.Never, async _ =>
        {
            List<object> asked = [.. keys];
            await Catalogs.InitializeAsync();
            return Locators.Locate(asked, mode, type);
        });

    /// <inheritdoc cref="LoadResourceLocationsAsync(IEnumerable{object}, MergeMode, Type?)"/>
    public static AssetHandle<IList<AssetLocation>> LoadResourceLocationsAsync(object key, Type? type = null) =>
        LoadResourceLocationsAsync(KeysOf(key), MergeMode.Union, type);

    /// <param name="localCatalogHash">The <see cref="Catalog.Hash"/> of the catalog that the locator stands for.</param>
    /// <param name="remoteCatalogLocation">When given, a catalog there with another hash counts as the locator's update.</param>
    public static void AddResourceLocator(
        AssetLocator locator, string? localCatalogHash = null, AssetLocation? remoteCatalogLocation = null)
    {
        Locators.Put(locator);
        if (remoteCatalogLocation is not null)
            Catalogs.Track(locator, localCatalogHash, remoteCatalogLocation);
    }

    public static void RemoveResourceLocator(AssetLocator locator)
    {
        Locators.All = [.. Locators.All.Where(known => known != locator)];
        Catalogs.Sources.RemoveAll(source => source.Locator == locator);
    }

    /// <summary>Assets that are loaded stay so.</summary>
    public static void ClearResourceLocators()
    {
        Locators.All = [];
        Catalogs.Sources.Clear();
    }
}
