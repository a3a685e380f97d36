namespace Engine;

/// <summary>Names one picture of a glyph.</summary>
/// <param name="PixelSize">The em in real pixels.</param>
/// <param name="Shift">How far right of a whole pixel the glyph's origin lies, from 0 up to 1.</param>
internal readonly record struct GlyphKey(FontFace Face, ushort Glyph, float PixelSize, float Shift);
