/*
 * Forwards scene loading and unloading to the static AssetSystem and remembers no scene, so the
 * caller must keep the handle or the LoadedScene that a load gives in order to unload it later.
 */
using Engine;

namespace Framework.SceneModule;

/// <summary>Loads and unloads scenes by address key, through the <see cref="AssetSystem"/>.</summary>
public class SceneManager : Behaviour
{
    public AssetHandle<LoadedScene> LoadSceneAsync(
        object key, SceneLoadMode loadMode = SceneLoadMode.Single, bool activateOnLoad = true, int priority = 100) =>
        AssetSystem.LoadSceneAsync(key, loadMode, activateOnLoad, priority);

    public AssetHandle<LoadedScene> LoadSceneAsync(
        AssetLocation location, SceneLoadMode loadMode = SceneLoadMode.Single, bool activateOnLoad = true, int priority = 100) =>
        AssetSystem.LoadSceneAsync(location, loadMode, activateOnLoad, priority);

    public AssetHandle<LoadedScene> UnloadSceneAsync(LoadedScene scene, bool autoReleaseHandle = true) =>
        AssetSystem.UnloadSceneAsync(scene, autoReleaseHandle);

    public AssetHandle<LoadedScene> UnloadSceneAsync(AssetHandle handle, bool autoReleaseHandle = true) =>
        AssetSystem.UnloadSceneAsync(handle, autoReleaseHandle);

    /// <summary>
    /// The unload returns a handle of its own, and autoReleaseHandle is about that one. It is
    /// released automatically by default, so pass false to read its result after the wait, and
    /// release it then.
    /// </summary>
    public AssetHandle<LoadedScene> UnloadSceneAsync(AssetHandle<LoadedScene> handle, bool autoReleaseHandle = true) =>
        AssetSystem.UnloadSceneAsync(handle, autoReleaseHandle);
}
