namespace Engine;

/// <summary>An asset could not be found, fetched or built. The message says which and why.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause);
