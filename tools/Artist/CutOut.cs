using SkiaSharp;

namespace Artist;

/// <summary>Makes the pieces of characters and props. Each is layers in pixels around its pivot, with one dark edge.</summary>
internal static class CutOut
{
    private const float Edge = 7;

    // Wide enough that a rim light, which looks around each pixel, never sees a neighbour on the sheet.
    private const int Margin = 20;

    public static Sprite Piece(string name, params (SKPath Shape, string Colors)[] layers)
    {
        var box = SKRectI.Ceiling(layers.Select(layer => layer.Shape.TightBounds).Aggregate(SKRect.Union), outwards: true);
        box.Inflate(Margin, Margin);
        var picture = new Picture(box.Width, box.Height);
        picture.Canvas.Translate(-box.Left, -box.Top);
        foreach (var (shape, _) in layers)
            picture.Fill(shape, Skin.Ink).Fill(shape.Stroked(Edge * 2), Skin.Ink);
        foreach (var (shape, colors) in layers)
            picture.Fill(shape, colors);
        return new Sprite(name, picture) { Pivot = new SKPoint((float)-box.Left / box.Width, (float)box.Bottom / box.Height) };
    }
}
