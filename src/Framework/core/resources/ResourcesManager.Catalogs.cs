/*
 * Passes catalog, path, download and cache calls straight to the static AssetSystem, keeping no
 * state of its own. CheckUpdate, in the same class, does not go through these methods but calls
 * AssetSystem itself, so a change made here does not alter the content update. What mostly differs
 * between the calls is who releases the handle, which the autoReleaseHandle defaults decide.
 */
using Engine;

namespace Framework.ResourcesModule;

public partial class ResourcesManager
{
    /// <summary>
    /// The function lives in the static AssetSystem, so setting it here replaces it for every user
    /// of that system, not just for this manager.
    /// </summary>
    public Func<AssetLocation, string>? InternalIdTransformFunc
    {
        get => AssetSystem.InternalIdTransformFunc;
        set => AssetSystem.InternalIdTransformFunc = value;
    }

    public string StreamingAssetsSubFolder => AssetSystem.StreamingAssetsSubFolder;

    public string BuildPath => AssetSystem.BuildPath;

    public string PlayerBuildDataPath => AssetSystem.PlayerBuildDataPath;

    public string RuntimePath => AssetSystem.RuntimePath;

    public string ResolveInternalId(string id) => AssetSystem.ResolveInternalId(id);

    public AssetHandle<AssetLocator> InitializeAsync() => AssetSystem.InitializeAsync();

    /// <summary>
    /// Fixes autoReleaseHandle to false, so the caller has to release the returned handle.
    /// </summary>
    public AssetHandle<AssetLocator> LoadContentCatalogAsync(string catalogPath, string? providerSuffix = null) =>
        AssetSystem.LoadContentCatalogAsync(catalogPath, autoReleaseHandle: false, providerSuffix);

    public AssetHandle<AssetLocator> LoadContentCatalogAsync(string catalogPath, bool autoReleaseHandle, string? providerSuffix = null) =>
        AssetSystem.LoadContentCatalogAsync(catalogPath, autoReleaseHandle, providerSuffix);

    /// <summary>
    /// The handle is released automatically by default. Pass false to keep it until the list has
    /// been read, as UpdateChangedCatalogs does with its own check, and then release it.
    /// </summary>
    public AssetHandle<List<string>> CheckForCatalogUpdates(bool autoReleaseHandle = true) =>
        AssetSystem.CheckForCatalogUpdates(autoReleaseHandle);

    public AssetHandle<List<AssetLocator>> UpdateCatalogs(IEnumerable<string>? catalogs = null, bool autoReleaseHandle = true) =>
        AssetSystem.UpdateCatalogs(catalogs, autoReleaseHandle);

    public void AddResourceLocator(AssetLocator locator, string? localCatalogHash = null, AssetLocation? remoteCatalogLocation = null) =>
        AssetSystem.AddResourceLocator(locator, localCatalogHash, remoteCatalogLocation);

    public void RemoveResourceLocator(AssetLocator locator) => AssetSystem.RemoveResourceLocator(locator);

    public void ClearResourceLocators() => AssetSystem.ClearResourceLocators();

    public AssetHandle<long> GetDownloadSizeAsync(object key) => AssetSystem.GetDownloadSizeAsync(key);

    public AssetHandle<long> GetDownloadSizeAsync(IEnumerable<object> keys) => AssetSystem.GetDownloadSizeAsync(keys);

    /// <summary>
    /// Unlike the catalog checks and updates, downloads default to a handle that the caller
    /// releases, so its status and outcome can be read after the wait.
    /// </summary>
    public AssetHandle DownloadDependenciesAsync(object key, bool autoReleaseHandle = false) =>
        AssetSystem.DownloadDependenciesAsync(key, autoReleaseHandle);

    public AssetHandle DownloadDependenciesAsync(IList<AssetLocation> locations, bool autoReleaseHandle = false) =>
        AssetSystem.DownloadDependenciesAsync(locations, autoReleaseHandle);

    public AssetHandle DownloadDependenciesAsync(IEnumerable<object> keys, MergeMode mode, bool autoReleaseHandle = false) =>
        AssetSystem.DownloadDependenciesAsync(keys, mode, autoReleaseHandle);

    /// <summary>
    /// Returns nothing despite its name, so a caller can neither await the clearing nor learn its
    /// outcome here.
    /// </summary>
    public void ClearDependencyCacheAsync(object key) => AssetSystem.ClearDependencyCacheAsync(key);

    public void ClearDependencyCacheAsync(IList<AssetLocation> locations) => AssetSystem.ClearDependencyCacheAsync(locations);

    public void ClearDependencyCacheAsync(IEnumerable<object> keys) => AssetSystem.ClearDependencyCacheAsync(keys);
}
