using System.Numerics;

namespace Engine;

/// <summary>
/// A reference to an asset that is loaded only when asked for. It serves as a key and keeps no state: whoever loads
/// through it releases the handle. In a template it is written as the guid, which is the asset's address.
/// </summary>
public class AssetLink(string guid)
{
    [Stored]
    public string Guid { get; private set; } = guid;

    public AssetHandle<T> LoadAssetAsync<T>() => AssetSystem.LoadAssetAsync<T>(this);

    public AssetHandle<Entity> InstantiateAsync(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        AssetSystem.InstantiateAsync(this, new Placement(position, rotation, parent));

    public AssetHandle<Entity> InstantiateAsync(Transform? parent = null, bool instantiateInWorldSpace = false) =>
        AssetSystem.InstantiateAsync(this, new Placement(parent, instantiateInWorldSpace));

    /// <summary>Whether a reference of this kind may point at the asset.</summary>
    public virtual bool ValidateAsset(EngineObject? asset) => asset.Exists();

    /// <inheritdoc cref="ValidateAsset(EngineObject?)"/>
    public virtual bool ValidateAsset(string path) => true;

    public sealed override string ToString() => Guid;
}
