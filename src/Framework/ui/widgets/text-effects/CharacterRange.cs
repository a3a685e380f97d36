namespace Framework.Logic.UI;

/// <summary>The characters of a text between two indices, both included and in either order. Tags do not count.</summary>
public readonly record struct CharacterRange(int Start, int End);
