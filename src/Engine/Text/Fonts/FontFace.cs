using HarfBuzzSharp;
using SkiaSharp;

namespace Engine;

/// <summary>One of the system's font files, opened for shaping and for drawing. It lives as long as the process.</summary>
internal sealed class FontFace
{
    // The tables of glyphs in colour: bitmaps, layers of outlines, and the bitmaps of another maker.
    private const uint Cbdt = 0x43424454;
    private const uint Colr = 0x434F4C52;
    private const uint Sbix = 0x73626978;

    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;

        // The stream maps the file, so shaping reads only the pages that it needs of a font of many megabytes.
        var file = typeface.OpenStream(out int index);
        using var blob = new Blob(file.GetMemoryBase(), file.Length, MemoryMode.ReadOnly, file.Dispose);
        using var face = new Face(blob, index);
        Shaping = new Font(face);
        EmsPerUnit = 1f / face.UnitsPerEm;

        HasPictures = typeface.GetTableTags().Any(static tag => tag is Cbdt or Colr or Sbix);

        var extents = Shaping.GetFontExtentsForDirection(Direction.LeftToRight);
        Ascent = extents.Ascender * EmsPerUnit;
        LineHeight = (extents.Ascender - extents.Descender) * EmsPerUnit;
    }

    public SKTypeface Typeface { get; }

    /// <summary>True when some of its glyphs are pictures in colour, which are painted as they are and never tinted.</summary>
    public bool HasPictures { get; }

    /// <summary>Measures in the font's own units, unhinted, so that a layout is the same at every window size.</summary>
    public Font Shaping { get; }

    public float EmsPerUnit { get; }

    /// <summary>From the top of a line to its baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>In ems.</summary>
    public float LineHeight { get; }

    /// <summary>0 when the font lacks the character.</summary>
    public ushort GlyphOf(int codePoint) => Shaping.TryGetNominalGlyph(codePoint, out uint glyph) ? (ushort)glyph : default;
}
