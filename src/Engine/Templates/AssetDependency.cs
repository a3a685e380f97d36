namespace Engine;

/// <summary>An asset that a file needs, and the type it is needed as: <see cref="Entity"/> for a template.</summary>
public readonly record struct AssetDependency(string Address, Type Type);
