namespace Engine;

/// <summary>A glyph's picture in the atlas; empty for a glyph without ink.</summary>
/// <param name="Box">Where the picture goes, in pixels from the glyph's origin.</param>
/// <param name="Uv">Where it is, in texture coordinates.</param>
/// <param name="InColor">True for a picture in its own colours, which the text's colour must not tint; else it is coverage.</param>
internal readonly record struct GlyphImage(PixelRect Box, Rect Uv, bool InColor = false);
