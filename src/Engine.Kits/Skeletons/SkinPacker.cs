using System.Numerics;

namespace Engine.Kits;

/// <summary>Copies the pictures of a skin into one new texture, so that a character dressed from many is drawn in one call.</summary>
/// <param name="maxSide">In pixels. A picture for which there is no room stays on its own texture.</param>
/// <param name="padding">The pixels between two pictures.</param>
public sealed class SkinPacker(int maxSide, int padding)
{
    /// <summary>Points the skin's attachments at a new atlas and a copy of <paramref name="source"/>. The caller destroys both.</summary>
    public (Texture Atlas, Material Material) Repack(Skin skin, Material? source)
    {
        var pictures = skin.Attachments.Where(entry => entry.Value.IsDrawn).ToList();
        var places = Arrange(pictures.Select(entry => entry.Value.Sprite!).Distinct());
        var used = places.Values.Aggregate(new PixelRect(0, 0, 1, 1), (all, place) => all.Union(place));

        var atlas = new Texture(used.Width, used.Height) { Name = skin.Name, Smooth = places.Keys.All(sprite => sprite.Texture.Smooth) };
        var material = source.Exists() ? source.Copy() : new Material(null);
        (material.Name, material.MainTexture) = (skin.Name, atlas);

        var packed = places.ToDictionary(place => place.Key, place => CopyInto(atlas, place.Key, place.Value));
        foreach (var (key, attachment) in pictures)
        {
            var sprite = packed.GetValueOrDefault(attachment.Sprite!) ?? attachment.Sprite;
            skin.Attachments[key] = attachment with { Sprite = sprite, Material = material };
        }

        atlas.Apply();
        return (atlas, material);
    }

    private static PixelRect PixelsOf(Sprite sprite) =>
        new((int)sprite.Region.X, (int)sprite.Region.Y, Math.Max(1, (int)sprite.Region.Width), Math.Max(1, (int)sprite.Region.Height));

    /// <summary>A cell for each sprite, padding included, in rows from the tallest down.</summary>
    private Dictionary<Sprite, PixelRect> Arrange(IEnumerable<Sprite> sprites)
    {
        Dictionary<Sprite, PixelRect> cells = [];
        PixelRect row = default;
        foreach (var sprite in sprites.OrderByDescending(sprite => sprite.Region.Height))
        {
            var block = PixelsOf(sprite);
            var cell = new PixelRect(row.Width, row.Y, block.Width + padding, block.Height + padding);
            if (cell.X + cell.Width > maxSide)
                cell = cell with { X = 0, Y = row.Y + row.Height };
            if (cell.Width > maxSide || cell.Y + cell.Height > maxSide)
                continue;

            cells[sprite] = cell;
            row = cell.X == 0 ? cell : row.Union(cell);
        }

        return cells;
    }

    private Sprite CopyInto(Texture atlas, Sprite sprite, PixelRect cell)
    {
        // The padding repeats the picture's rim, or filtering would darken its edges.
        var block = PixelsOf(sprite);
        int rim = padding / 2;
        for (int y = 0; y < cell.Height; y++)
        {
            int row = block.Y + Math.Clamp(y - rim, 0, block.Height - 1);
            for (int x = 0; x < cell.Width; x++)
                atlas.SetPixel(cell.X + x, cell.Y + y, sprite.Texture.GetPixel(block.X + Math.Clamp(x - rim, 0, block.Width - 1), row));
        }

        var region = new Rect(new Vector2(cell.X + rim, cell.Y + rim), new Vector2(block.Width, block.Height));
        return new Sprite(atlas, region, sprite.Pivot) { Name = sprite.Name, PixelsPerUnit = sprite.PixelsPerUnit };
    }
}
