/*
 * Loads or instantiates a template through the base class and uses Then to turn the entity's
 * handle into a handle of one component. TakeComponent makes that choice for loading,
 * instantiating and validating alike, and ReleaseInstance goes back from the component to its
 * entity.
 */
using System.Numerics;
using Engine;

namespace Framework.Logic.AssetReference;

/// <summary>A reference to a template that hands out one of its components. Without that component a load succeeds with null.</summary>
public class ComponentReference<TComponent>(string guid) : AssetLink(guid)
    where TComponent : class
{
    public AssetHandle<TComponent> LoadAssetAsync() => LoadAssetAsync<Entity>().Then(TakeComponent);

    public new AssetHandle<TComponent> InstantiateAsync(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        base.InstantiateAsync(position, rotation, parent).Then(TakeComponent);

    public new AssetHandle<TComponent> InstantiateAsync(Transform? parent = null, bool instantiateInWorldSpace = false) =>
        base.InstantiateAsync(parent, instantiateInWorldSpace).Then(TakeComponent);

    public override bool ValidateAsset(EngineObject? asset) => asset is Entity template && TakeComponent(template) is not null;

    /// <summary>
    /// Rejects every path; only the overload that receives the template itself can look for the
    /// component.
    /// </summary>
    public override bool ValidateAsset(string path) => false;

    public void ReleaseInstance(AssetHandle<TComponent> handle)
    {
        if (handle.Result is Behaviour component)
            AssetSystem.ReleaseInstance(component.Entity);
        AssetSystem.Release(handle);
    }

    /// <summary>
    /// The transform is tried second, so TComponent may also be a type that only the entity's
    /// transform satisfies.
    /// </summary>
    private static TComponent? TakeComponent(Entity entity) => entity.Get<TComponent>() ?? entity.Transform as TComponent;
}
