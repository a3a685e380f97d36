using System.Numerics;

namespace Engine;

/// <summary>Makes the quads that show glyphs, each pixel of the atlas on one real pixel of the window.</summary>
internal sealed class GlyphQuads : IDisposable
{
    /// <summary>Larger glyphs are painted at this size and magnified, so that a few of them cannot fill the atlas.</summary>
    private const float LargestPixelSize = 256;

    /// <summary>Below this size whole pixels would space letters unevenly, so they are painted at fractions of a pixel too.</summary>
    private const float FinePositionsBelow = 32;
    private const float PositionsPerPixel = 4;

    private float _pixelScale = Screen.PixelScale;

    public static GlyphQuads Current => World.Current.Service<GlyphQuads>();

    public GlyphAtlas Atlas { get; } = new();

    /// <summary>
    /// Fills the mesh with a quad for each glyph that has ink, <paramref name="characters"/> with whose each is, and
    /// <paramref name="inColor"/> with which are pictures in colour: those keep their own colours and take only the alpha.
    /// </summary>
    public void Fill(TextLayout layout, Color32 color, MeshBuilder mesh, List<int> characters, List<bool> inColor)
    {
        if (_pixelScale != Screen.PixelScale)
        {
            _pixelScale = Screen.PixelScale;
            Atlas.Clear();
        }

        float pixelSize = PixelSize(layout.FontSize);
        float pixelsPerUnit = pixelSize / layout.FontSize;
        float finePositions = pixelSize < FinePositionsBelow ? PositionsPerPixel : 1;
        characters.Clear();
        inColor.Clear();
        foreach (ref readonly var glyph in layout.Glyphs)
        {
            // A picture is a bitmap, which a fraction of a pixel would only blur, and each fraction would be one more copy.
            float positions = glyph.Face.HasPictures ? 1 : finePositions;
            float x = MathF.Round(glyph.Origin.X * pixelsPerUnit * positions) / positions;
            var origin = new Vector2(MathF.Floor(x), MathF.Floor((glyph.Origin.Y * pixelsPerUnit) + 0.5f));
            var (box, uv, picture) = Atlas.Get(new GlyphKey(glyph.Face, glyph.Id, pixelSize, x - origin.X));
            if (box.IsEmpty)
                continue;

            var rect = new Rect((origin + new Vector2(box.X, box.Y)) / pixelsPerUnit, new Vector2(box.Width, box.Height) / pixelsPerUnit);
            var tint = glyph.Color is { } tagged ? tagged * (Color32.White with { A = color.A }) : color;
            mesh.AddQuad(rect, uv, picture ? Color32.White with { A = tint.A } : tint);
            characters.Add(glyph.Character);
            inColor.Add(picture);
        }
    }

    /// <summary>Where a character of the main font is in the atlas, or null when the font lacks it or it has no ink.</summary>
    public Rect? UvOf(char character, int fontSize, bool bold)
    {
        var face = SystemFonts.Main(bold);
        ushort glyph = face.GlyphOf(character);
        return glyph != 0 && Atlas.Get(new GlyphKey(face, glyph, PixelSize(fontSize), 0)) is { Box.IsEmpty: false } image ? image.Uv : null;
    }

    public void Dispose() => Atlas.Dispose();

    private static float PixelSize(int fontSize) => MathF.Min(fontSize * Screen.PixelScale, LargestPixelSize);
}
