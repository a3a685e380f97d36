using System.Numerics;

namespace Engine;

/// <summary>A glyph with its origin in the text's rectangle.</summary>
/// <param name="Character">The index of the first character that it shows.</param>
/// <param name="Color">From a colour tag.</param>
internal readonly record struct PlacedGlyph(FontFace Face, ushort Id, Vector2 Origin, int Character, Color32? Color);
