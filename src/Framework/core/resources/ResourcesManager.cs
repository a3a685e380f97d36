/*
 * Forwards loading, instantiating and releasing to the static AssetSystem, and holds nothing about
 * the assets itself. Callers get a handle from a load or instantiate method, wait for it, and
 * later give it or its object to one of the release methods. The overloads differ mainly in how an
 * asset is named, by key or by resolved location, and in how an instance is placed. The content
 * update, in the other parts of the class, uses AssetSystem directly apart from releasing its
 * download handles here.
 */
using System.Numerics;
using Engine;

namespace Framework.ResourcesModule;

/// <summary>
/// The game's way to the <see cref="AssetSystem"/>. It adds no cache and no counting: whoever loads or instantiates
/// something through it must release it. It also runs the content update.
/// </summary>
public partial class ResourcesManager : Behaviour
{
    public InstanceProvider InstanceProvider => AssetSystem.InstanceProvider;

    public AssetHandle<IList<AssetLocation>> LoadResourceLocationsAsync(IEnumerable<object> keys, MergeMode mode, Type? type = null) =>
        AssetSystem.LoadResourceLocationsAsync(keys, mode, type);

    public AssetHandle<IList<AssetLocation>> LoadResourceLocationsAsync(object key, Type? type = null) =>
        AssetSystem.LoadResourceLocationsAsync(key, type);

    /// <summary>
    /// The argument's static type picks the overload. A variable declared as AssetLocation binds
    /// here, but the same location held in a variable of type object goes to the key overload.
    /// </summary>
    public AssetHandle<T> LoadAssetAsync<T>(AssetLocation location) => AssetSystem.LoadAssetAsync<T>(location);

    public AssetHandle<T> LoadAssetAsync<T>(object key) => AssetSystem.LoadAssetAsync<T>(key);

    public AssetHandle<IList<T>> LoadAssetsAsync<T>(
        IList<AssetLocation> locations, Action<T>? callback, bool releaseDependenciesOnFailure = true) =>
        AssetSystem.LoadAssetsAsync(locations, callback, releaseDependenciesOnFailure);

    public AssetHandle<IList<T>> LoadAssetsAsync<T>(object key, Action<T>? callback, bool releaseDependenciesOnFailure = true) =>
        AssetSystem.LoadAssetsAsync(key, callback, releaseDependenciesOnFailure);

    /// <summary>
    /// Takes several keys, so it also needs the mode by which their matches are combined; the
    /// single-key overload has none.
    /// </summary>
    public AssetHandle<IList<T>> LoadAssetsAsync<T>(
        IEnumerable<object> keys, Action<T>? callback, MergeMode mode, bool releaseDependenciesOnFailure = true) =>
        AssetSystem.LoadAssetsAsync(keys, callback, mode, releaseDependenciesOnFailure);

    /// <summary>
    /// Wraps the parent and the world-space flag in a Placement. With the defaults that is no
    /// parent and false.
    /// </summary>
    public AssetHandle<Entity> InstantiateAsync(
        AssetLocation location, Transform? parent = null, bool instantiateInWorldSpace = false, bool trackHandle = true) =>
        AssetSystem.InstantiateAsync(location, new Placement(parent, instantiateInWorldSpace), trackHandle);

    public AssetHandle<Entity> InstantiateAsync(
        object key, Transform? parent = null, bool instantiateInWorldSpace = false, bool trackHandle = true) =>
        AssetSystem.InstantiateAsync(key, new Placement(parent, instantiateInWorldSpace), trackHandle);

    /// <summary>
    /// The position and rotation go into the Placement along with the parent, and there is no
    /// world-space flag to choose in this form.
    /// </summary>
    public AssetHandle<Entity> InstantiateAsync(
        AssetLocation location, Vector3 position, Quaternion rotation, Transform? parent = null, bool trackHandle = true) =>
        AssetSystem.InstantiateAsync(location, new Placement(position, rotation, parent), trackHandle);

    public AssetHandle<Entity> InstantiateAsync(
        object key, Vector3 position, Quaternion rotation, Transform? parent = null, bool trackHandle = true) =>
        AssetSystem.InstantiateAsync(key, new Placement(position, rotation, parent), trackHandle);

    public AssetHandle<Entity> InstantiateAsync(AssetLocation location, Placement instantiateParameters, bool trackHandle = true) =>
        AssetSystem.InstantiateAsync(location, instantiateParameters, trackHandle);

    public AssetHandle<Entity> InstantiateAsync(object key, Placement instantiateParameters, bool trackHandle = true) =>
        AssetSystem.InstantiateAsync(key, instantiateParameters, trackHandle);

    /// <summary>
    /// Meant for a loaded object. An argument typed as a handle binds to one of the two overloads
    /// below, which are more specific, but a handle held as object lands here with T as object.
    /// </summary>
    public void Release<T>(T obj) => AssetSystem.Release(obj);

    public void Release<T>(AssetHandle<T>? handle) => AssetSystem.Release(handle);

    public void Release(AssetHandle? handle) => AssetSystem.Release(handle);

    /// <summary>
    /// Takes the instance itself, for callers that did not keep the handle. The result is
    /// AssetSystem's own answer, passed on unchanged.
    /// </summary>
    public bool ReleaseInstance(Entity? instance) => AssetSystem.ReleaseInstance(instance);

    public bool ReleaseInstance(AssetHandle? handle) => AssetSystem.ReleaseInstance(handle);

    public bool ReleaseInstance(AssetHandle<Entity>? handle) => AssetSystem.ReleaseInstance(handle);
}
