using Engine;

namespace Framework.Logic.AssetReference;

/// <summary>An asset reference that is restricted to materials.</summary>
public class AssetReferenceMaterial(string guid) : AssetLink<Material>(guid);
