namespace Engine;

/// <summary>Characters and the glyphs that show them, such as a letter with its marks or a ligature. No line ends inside one.</summary>
internal struct Cluster
{
    /// <summary>The first character's index.</summary>
    public int Start;
    public int Length;
    public int FirstGlyph;
    public int GlyphCount;

    /// <summary>In ems.</summary>
    public float Advance;

    /// <summary>See <see cref="DirectionResolver"/>.</summary>
    public byte Level;
    public byte ParagraphLevel;
    public bool MayStartLine;

    /// <summary>From a colour tag.</summary>
    public Color32? Color;
}
