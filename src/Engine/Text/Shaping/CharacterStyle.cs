namespace Engine;

/// <summary>What the tags around a character make of it.</summary>
internal readonly record struct CharacterStyle(bool Bold, Color32? Color);
