using System.Runtime.InteropServices;
using Engine;

namespace Framework.Logic.UI;

/// <summary>A triangle stream as glyphs of six vertices: top-left, top-right, bottom-right twice, bottom-left, top-left.</summary>
internal static class GlyphStream
{
    public const int VerticesPerGlyph = 6;

    public static int GlyphCount(this List<UiVertex> stream) => stream.Count / VerticesPerGlyph;

    public static Span<UiVertex> Glyph(this List<UiVertex> stream, int index) =>
        CollectionsMarshal.AsSpan(stream).Slice(index * VerticesPerGlyph, VerticesPerGlyph);

    /// <summary>
    /// Replaces the colours of every glyph's corners. A glyph that is a picture in colour (see <see cref="Label.QuadsInColor"/>)
    /// takes only their alpha, so that an emoji keeps its own colours.
    /// </summary>
    public static void ColorCorners(
        this List<UiVertex> stream, Color32 topLeft, Color32 topRight, Color32 bottomLeft, Color32 bottomRight, ReadOnlySpan<bool> inColor)
    {
        ReadOnlySpan<Color32> gradientColors = [topLeft, topRight, bottomRight, bottomRight, bottomLeft, topLeft];
        for (int index = 0; index < stream.GlyphCount(); index++)
        {
            bool picture = index < inColor.Length && inColor[index];
            var glyph = stream.Glyph(index);
            for (int i = 0; i < VerticesPerGlyph; i++)
                glyph[i].Color = picture ? Color32.White with { A = gradientColors[i].A } : gradientColors[i];
        }
    }
}
