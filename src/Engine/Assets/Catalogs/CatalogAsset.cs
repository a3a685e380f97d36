namespace Engine;

/// <summary>An asset as a catalog lists it, with the addresses that it refers to.</summary>
public sealed record CatalogAsset(string Address, IReadOnlyList<string> Dependencies);
