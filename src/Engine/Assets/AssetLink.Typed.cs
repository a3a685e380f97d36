namespace Engine;

/// <summary>An <see cref="AssetLink"/> that is restricted to one type of asset.</summary>
public class AssetLink<T>(string guid) : AssetLink(guid)
    where T : EngineObject
{
    public AssetHandle<T> LoadAssetAsync() => LoadAssetAsync<T>();

    public override bool ValidateAsset(EngineObject? asset) => asset is T && asset.Exists();

    public override bool ValidateAsset(string path) => AssetKinds.MayGive(path, typeof(T));
}
