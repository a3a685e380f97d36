namespace Engine;

/// <summary>
/// Loads assets by key through counted handles; main thread only. A key is an address, a folder's path, an
/// <see cref="AssetLink"/> or an <see cref="AssetLocation"/>. Every failure is logged as a warning with its reason.
/// </summary>
public static partial class AssetSystem
{
    /// <summary>How many handles are still to be released.</summary>
    public static int LiveHandles => World.Current.Service<HandleLedger>().LiveCount;

    private static AssetStore Store => World.Current.Service<AssetStore>();

    /// <summary>A load that fails holds nothing and needs no release.</summary>
    public static AssetHandle<T> LoadAssetAsync<T>(object key) => new(ReleaseRule.WhenFailed, async handle => await Load<T>(handle, key));

    /// <summary>Loads a batch. The list follows the order of the keys.</summary>
    /// <param name="callback">Gets each asset as it arrives.</param>
    /// <param name="releaseDependenciesOnFailure">
    /// When false, a failed batch keeps what did load, with gaps in the list for the rest, until it is released.
    /// </param>
    public static AssetHandle<IList<T>> LoadAssetsAsync<T>(
        IEnumerable<object> keys, Action<T>? callback, MergeMode mode, bool releaseDependenciesOnFailure) =>
        new(releaseDependenciesOnFailure ? ReleaseRule.WhenFailed : ReleaseRule.Never, async handle =>
        {
            List<object> asked = [.. keys];
            await Catalogs.InitializeAsync();
            var batch = ExpandParts(asked, mode, typeof(T));
            var assets = new T[batch.Count];
            if (!releaseDependenciesOnFailure)
                handle.Result = assets;

            await Task.WhenAll(batch.Select(async (key, index) =>
            {
                var loading = Load<T>(handle, key);
                await new NextLoadFrame();
                assets[index] = await loading;
                Deliver(callback, assets[index]);
            }));
            return assets;
        });

    /// <inheritdoc cref="LoadAssetsAsync{T}(IEnumerable{object}, Action{T}?, MergeMode, bool)"/>
    public static AssetHandle<IList<T>> LoadAssetsAsync<T>(object key, Action<T>? callback, bool releaseDependenciesOnFailure) =>
        LoadAssetsAsync(KeysOf(key), callback, MergeMode.Union, releaseDependenciesOnFailure);

    /// <summary>Releases a handle, or one of the handles that have this as their result. Null and a released handle are ignored.</summary>
    public static void Release(object? handleOrResult)
    {
        if (handleOrResult is AssetHandle handle)
            handle.Release();
        else if (handleOrResult is not null && !World.Current.Service<HandleLedger>().ReleaseByResult(handleOrResult))
            EngineLog.Warning($"{handleOrResult} was released, but no handle holds it.");
    }

    private static async Task<T> Load<T>(AssetHandle handle, object key)
    {
        await Catalogs.InitializeAsync();
        var location = Locators.Require([key], MergeMode.FirstMatch, typeof(T))[0];
        var file = await Store.LoadFor(handle, location);
        return file.Get<T>(PartOf(key));
    }

    /// <summary>One key for each asset of the batch: its location, or the key itself where that names a part of a file.</summary>
    private static List<object> ExpandParts(List<object> keys, MergeMode mode, Type type)
    {
        var locations = Locators.Require(keys, mode, type);
        return mode == MergeMode.Union
            ? [.. keys.SelectMany(key => PartOf(key) is null ? Locators.Locate(key, type) : (IEnumerable<object>)[key]).Distinct()]
            : [.. locations];
    }

    private static string? PartOf(object key) => key is AssetLocation ? null : AssetAddress.Split(LocatorList.TextOf(key)).Part;

    private static IEnumerable<object> KeysOf(object key) => key as IEnumerable<object> ?? [key];

    private static void Deliver<T>(Action<T>? callback, T asset)
    {
        try
        {
            callback?.Invoke(asset);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }
}
