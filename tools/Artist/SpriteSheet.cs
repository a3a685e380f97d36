/*
 * Places sprites in rows, tallest first, draws them into one picture of fixed width, then writes a
 * text file with the rectangle of each. The places are settled before the sheet is made, since its
 * height is the bottom of the lowest row. Drawing and text use the same list of places, so the two
 * agree.
 */
using SkiaSharp;

namespace Artist;

/// <summary>Packs sprites into one picture, and writes the file that names them.</summary>
internal static class SpriteSheet
{
    private const int Width = 1024;
    private const int Gap = 8;

    public static void Save(string stem, IEnumerable<Sprite> sprites)
    {
        List<(Sprite Sprite, SKRectI Place)> placed = [];
        int x = Gap, y = Gap, bottom = 0;
        foreach (var sprite in sprites.OrderByDescending(sprite => sprite.Picture.Bitmap.Height))
        {
            var size = sprite.Picture.Bitmap.Info.Size;
            // A row is full when the sprite and its gap no longer fit: at x = 900 a width of 120
            // gives 1028, past 1024, so the sprite starts a new row.
            if (x + size.Width + Gap > Width)
                (x, y) = (Gap, bottom);
            placed.Add((sprite, SKRectI.Create(new SKPointI(x, y), size)));
            x += size.Width + Gap;
            bottom = Math.Max(bottom, y + size.Height + Gap);
        }

        var sheet = new Picture(Width, bottom);
        foreach (var (sprite, place) in placed)
            sheet.Canvas.DrawBitmap(sprite.Picture.Bitmap, place.Left, place.Top, SKSamplingOptions.Default);
        sheet.Save($"{stem}.png");

        var lines = placed.Select(item => Describe(item.Sprite, item.Place, bottom)).Order(StringComparer.Ordinal);
        File.WriteAllText($"{stem}.sprites", $$"""
            // Written by tools/Artist.
            {
              "texture": "./{{Path.GetFileName(stem)}}.png",
              "sprites": {
            {{string.Join(",\n", lines)}}
              }
            }

            """);
    }

    private static string Describe(Sprite sprite, SKRectI place, int sheetHeight)
    {
        var (across, upright) = (sprite.BorderAcross, sprite.BorderUpright);
        string border = across + upright > 0 ? $", \"border\": [{across}, {upright}, {across}, {upright}]" : "";
        string pivot = sprite.Pivot is { } point ? FormattableString.Invariant($", \"pivot\": [{point.X:0.###}, {point.Y:0.###}]") : "";
        // The text counts y from the bottom and the bitmap from the top: in a sheet 300 high, a
        // place whose Bottom is 108 gets y = 192.
        string rect = $"[{place.Left}, {sheetHeight - place.Bottom}, {place.Width}, {place.Height}]";
        return $"    \"{sprite.Name}\": {{ \"rect\": {rect}{border}{pivot} }}";
    }
}
