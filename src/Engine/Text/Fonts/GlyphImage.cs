namespace Engine;

/// <summary>A glyph's picture in the atlas; empty for a glyph without ink.</summary>
/// <param name="Box">Where the picture goes, in pixels from the glyph's origin.</param>
/// <param name="Uv">Where it is, in texture coordinates.</param>
internal readonly record struct GlyphImage(PixelRect Box, Rect Uv);
