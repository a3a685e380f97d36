using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>
/// Adds letter and line spacing, a colour for each corner of every glyph, and underlines to the label on its entity. Put it
/// after an <see cref="OutlineEx"/>, whose shader cannot draw an underline that has grown.
/// </summary>
public partial class CustomTextHelper : MeshEffect
{
    public bool useGradientColor;

    /// <summary>Top left.</summary>
    public Color32 gradientColor1 = Color32.White;

    /// <summary>Top right.</summary>
    public Color32 gradientColor2 = Color32.White;

    /// <summary>Bottom left.</summary>
    public Color32 gradientColor3 = Color32.White;

    /// <summary>Bottom right.</summary>
    public Color32 gradientColor4 = Color32.White;

    /// <summary>Applies the two spacings. They move glyphs after the layout, so wrapping and alignment know nothing of them.</summary>
    public bool useAlign;

    /// <summary>Added between neighbouring letters.</summary>
    public float wordSpace;

    /// <summary>How far each line moves up against the one before: a negative value spreads them.</summary>
    public float lineSpace;

    private readonly List<UiVertex> stream = [];
    private Label? text;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsActiveAndEnabled || !(useUnderline || useAlign || useGradientColor) || !text.Exists() || Transform.Rect.IsEmpty)
            return;

        mesh.ReadTriangles(stream);
        if (useAlign)
            Space(text.TextLayout.Characters, text.QuadCharacters);
        if (useGradientColor)
            stream.ColorCorners(gradientColor1, gradientColor2, gradientColor3, gradientColor4, text.QuadsInColor);
        if (useUnderline)
            Underline(text.TextLayout, UnderlineUv(text));
        mesh.WriteTriangles(stream);
    }

    protected override void WhenCreated()
    {
        text = Entity.Get<Label>();
        text?.MaterialDirtied += RequestUnderlineGlyph;
    }

    protected override void WhenDestroyed() => text?.MaterialDirtied -= RequestUnderlineGlyph;

    private void Space(ReadOnlySpan<TextCharacter> characters, ReadOnlySpan<int> quadCharacters)
    {
        if (quadCharacters.IsEmpty)
            return;

        for (int glyph = 0; glyph < stream.GlyphCount(); glyph++)
        {
            // An earlier effect may have repeated the whole text, as a shadow does.
            var shift = new Vector3(SpacingOf(characters[quadCharacters[glyph % quadCharacters.Length]]), 0);
            foreach (ref var vertex in stream.Glyph(glyph))
                vertex.Position += shift;
        }
    }

    private Vector2 SpacingOf(TextCharacter character) =>
        useAlign ? new Vector2(wordSpace * character.Column, lineSpace * character.Line) : Vector2.Zero;
}
