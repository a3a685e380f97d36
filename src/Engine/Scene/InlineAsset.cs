namespace Engine;

/// <summary>An asset without a file of its own: it is written, with its type, inside the asset that holds and destroys it.</summary>
public abstract class InlineAsset : Asset;
