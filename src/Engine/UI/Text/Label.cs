using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Draws text in the system's fonts, one quad for each glyph that has ink.</summary>
public partial class Label : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private readonly List<int> _quadCharacters = [];
    private readonly List<bool> _quadsInColor = [];
    private (TextFormat Format, Rect Rect)? _arrangedFor;

    public Label() => SnapsToPixels = true;

    public override Texture MainTexture => GlyphQuads.Current.Atlas.Texture;

    /// <summary>Where the lines and characters stand in the rectangle as it is now.</summary>
    public TextLayout TextLayout
    {
        get
        {
            var layout = Shaped();
            var wanted = (Format, Transform.Rect);
            if (_arrangedFor != wanted)
                layout.Arrange(wanted.Format, wanted.Rect);
            _arrangedFor = wanted;
            return layout;
        }
    }

    /// <summary>
    /// For mesh effects: which character of the <see cref="TextLayout"/> each quad of the mesh shows. A space has no quad, a
    /// ligature has one for all its letters, and a marked letter may have several.
    /// </summary>
    public ReadOnlySpan<int> QuadCharacters => CollectionsMarshal.AsSpan(_quadCharacters);

    /// <summary>
    /// For mesh effects: true for each quad of the mesh that is a picture in its own colours, such as an emoji. Its vertex
    /// colour is white with the text's alpha; an effect that recolours text should leave a picture's red, green and blue.
    /// </summary>
    public ReadOnlySpan<bool> QuadsInColor => CollectionsMarshal.AsSpan(_quadsInColor);

    /// <summary>The width at which no line wraps.</summary>
    public float PreferredWidth => Shaped().Measure(Format, float.PositiveInfinity).X;

    /// <summary>The height of all lines at the rectangle's present width.</summary>
    public float PreferredHeight => Shaped().Measure(Format, Transform.Rect.Width).Y;

    private TextFormat Format => new(FontSize)
    {
        SmallestSize = ShrinkToFit ? MinFontSize : null,
        Alignment = Alignment.Fractions(),
        LineSpacing = LineSpacing,
        Wrap = Wrap,
        Truncate = Truncate,
    };

    /// <summary>
    /// Puts a character, in this label's size and weight, into <see cref="MainTexture"/> and answers its texture coordinates;
    /// null when the main font has no ink for it. They hold until the material is next marked dirty.
    /// </summary>
    public Rect? RequestGlyph(char character) => GlyphQuads.Current.UvOf(character, FontSize, Bold);

    LayoutSize ILayoutElement.Measure(Axis axis) => new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight, 0);

    protected override void FillMesh(MeshBuilder mesh) => GlyphQuads.Current.Fill(TextLayout, Color, mesh, _quadCharacters, _quadsInColor);

    protected override void WhenEnabled()
    {
        ShownLabels.Current.Add(this);
        base.WhenEnabled();
    }

    protected override void WhenDisabled()
    {
        ShownLabels.Current.Remove(this);
        base.WhenDisabled();
    }

    private TextLayout Shaped()
    {
        if (_layout.SetSource(new TextSource(_text, Language ?? TextLanguage.Current, Bold, UsesTags)))
            _arrangedFor = null;
        return _layout;
    }
}
