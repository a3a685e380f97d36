namespace Engine;

/// <summary>An asset that is read out of a bundle.</summary>
internal abstract class BundledLocation(string address, string bundleId) : AssetLocation(address, $"{bundleId}[{address}]");
