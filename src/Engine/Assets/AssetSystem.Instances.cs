namespace Engine;

public static partial class AssetSystem
{
    public static InstanceProvider InstanceProvider => World.Current.Service<InstanceProvider>();

    /// <summary>Loads a template and copies it. Releasing the handle destroys the copy.</summary>
    /// <param name="trackHandle">Lets the instance stand in for its handle, and releases the handle when the instance is destroyed.</param>
    public static AssetHandle<Entity> InstantiateAsync(object key, Placement placement = default, bool trackHandle = true) =>
        new(ReleaseRule.WhenFailed, async handle =>
        {
            var loading = Load<Entity>(handle, key);
            await new NextLoadFrame();
            var template = await loading;
            if (!handle.IsValid)
                throw new OperationCanceledException("The handle was released before the instance was made.");

            var instance = InstanceProvider.Provide(template, placement);
            handle.Hold(instance.Destroy);
            if (trackHandle)
                InstanceProvider.Track(instance, handle);
            return instance;
        });

    /// <summary>Destroys a tracked instance and releases its handle. False, with nothing done, for any other entity.</summary>
    public static bool ReleaseInstance(Entity? instance) => instance is not null && ReleaseInstance(InstanceProvider.HandleOf(instance));

    /// <summary>False when the handle was released before.</summary>
    public static bool ReleaseInstance(AssetHandle? handle)
    {
        bool valid = handle is { IsValid: true };
        handle?.Release();
        return valid;
    }

    /// <summary>Unloading the scene, by whatever means, releases the handle, and releasing the handle unloads the scene.</summary>
    /// <param name="activateOnLoad">When false, the scene's entities wait for <see cref="LoadedScene.Activate"/>.</param>
    /// <param name="priority">Of scenes that are ready in the same frame, the one with the higher priority opens first.</param>
    public static AssetHandle<LoadedScene> LoadSceneAsync(
        object key, SceneLoadMode loadMode = SceneLoadMode.Single, bool activateOnLoad = true, int priority = 100) =>
        new(ReleaseRule.WhenFailed, async handle =>
        {
            var scene = new LoadedScene(handle, await Load<SceneTemplate>(handle, key), loadMode);
            handle.Hold(scene.Close);
            await World.Current.Service<SceneQueue>().WaitForTurn(priority);
            if (activateOnLoad && handle.IsValid)
                scene.Activate();
            return scene;
        });

    public static AssetHandle<LoadedScene> UnloadSceneAsync(LoadedScene scene, bool autoReleaseHandle = true) =>
        UnloadSceneAsync(scene.Handle, autoReleaseHandle);

    /// <summary>Unloads the scene of a load, after waiting for that load if need be.</summary>
    /// <param name="autoReleaseHandle">Applies to the unload's own handle; that of the load is always released.</param>
    public static AssetHandle<LoadedScene> UnloadSceneAsync(AssetHandle handle, bool autoReleaseHandle = true) =>
        new(RuleFor(autoReleaseHandle), async _ =>
        {
            await new NextLoadFrame();
            var scene = await handle as LoadedScene ?? throw new AssetException("The handle holds no scene to unload.");
            handle.Release();
            return scene;
        });

    private static ReleaseRule RuleFor(bool autoReleaseHandle) => autoReleaseHandle ? ReleaseRule.WhenDone : ReleaseRule.Never;
}
