using Engine;

namespace Framework.Logic.AssetReference;

/// <summary>An asset reference that is restricted to data assets.</summary>
public class AssetReferenceScriptableObject(string guid) : AssetLink<DataAsset>(guid);
