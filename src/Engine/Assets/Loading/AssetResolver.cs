namespace Engine;

/// <summary>Answers the loaded asset of that type at an address, or null when there is none.</summary>
public delegate EngineObject? AssetResolver(string address, Type type);
