namespace Engine;

public static partial class AssetSystem
{
    /// <summary>
    /// The bytes still to download for the keys' assets and all they refer to. Every stored bundle among these is verified, and a
    /// damaged one counts as missing.
    /// </summary>
    /// <param name="keys">One key or several.</param>
    public static AssetHandle<long> GetDownloadSizeAsync(object keys) => new(ReleaseRule.Never, async _ =>
    {
        var needed = await BundlesFor(KeysOf(keys), MergeMode.Union);
        return (await Task.WhenAll(needed.Select(bundles => bundles.Key.MeasureAsync([.. bundles])))).Sum();
    });

    /// <summary>
    /// Downloads the missing bundles for the keys' assets and all they refer to. <see cref="AssetHandle.DownloadStatus"/> follows it.
    /// It is tried once; another call goes on where this one stopped.
    /// </summary>
    public static AssetHandle DownloadDependenciesAsync(IEnumerable<object> keys, MergeMode mode, bool autoReleaseHandle = false) =>
        new AssetHandle<object>(RuleFor(autoReleaseHandle), async handle =>
        {
            var meter = handle.Meter = new DownloadMeter();
            var needed = await BundlesFor(keys, mode);
            await Task.WhenAll(needed.Select(bundles => bundles.Key.DownloadAsync([.. bundles], meter)));
            return null;
        });

    /// <inheritdoc cref="DownloadDependenciesAsync(IEnumerable{object}, MergeMode, bool)"/>
    public static AssetHandle DownloadDependenciesAsync(object key, bool autoReleaseHandle = false) =>
        DownloadDependenciesAsync(KeysOf(key), MergeMode.Union, autoReleaseHandle);

    /// <summary>Deletes the downloaded bundles for the keys' assets and all they refer to. The handle releases itself.</summary>
    /// <param name="keys">One key or several.</param>
    public static AssetHandle ClearDependencyCacheAsync(object keys) => new AssetHandle<object>(ReleaseRule.WhenDone, async _ =>
    {
        // On this thread, so that the caller's next operation finds them gone.
        foreach (var bundles in await BundlesFor(KeysOf(keys), MergeMode.Union))
            bundles.ToList().ForEach(bundles.Key.Cache.Remove);
        return null;
    });

    private static async Task<ILookup<CatalogSource, CatalogBundle>> BundlesFor(IEnumerable<object> keys, MergeMode mode)
    {
        List<object> asked = [.. keys];
        await Catalogs.InitializeAsync();
        var reached = Locators.Require(asked, mode, null).OfType<CatalogLocation>().ToList();
        var known = reached.ToHashSet();
        for (int i = 0; i < reached.Count; i++)
            reached.AddRange([.. reached[i].Dependencies.Select(Locators.Find).OfType<CatalogLocation>().Where(known.Add)]);
        return reached.DistinctBy(location => location.Bundle).ToLookup(location => location.Source, location => location.Bundle);
    }
}
