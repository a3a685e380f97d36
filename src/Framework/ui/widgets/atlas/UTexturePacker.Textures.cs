using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

public partial class UTexturePacker
{
    /// <summary>
    /// Resizes <paramref name="texture"/> and copies <paramref name="textures"/> into it, doubling the given size until they fit.
    /// It gives up only when both sides exceed <paramref name="maxSize"/>, so the result can be twice that.
    /// </summary>
    /// <returns>Each texture's rectangle in texture coordinates (empty for a missing one), or null with the texture untouched.</returns>
    public static Rect[]? PackTextures(
        Texture texture, IReadOnlyList<Texture?> textures, int width, int height, int padding, int maxSize, bool forceSquareAtlas)
    {
        while (width <= maxSize || height <= maxSize)
        {
            if (width > maxSize || height > maxSize)
                (width, height) = (height, width);
            if (forceSquareAtlas)
                width = height = Math.Max(width, height);
            if (new UTexturePacker(width, height, rotations: false).TryPlaceAll(textures, padding) is { } places)
                return Draw(texture, textures, places, width, height, padding);

            (width, height) = width <= height ? (Math.Max(1, width * 2), height) : (width, Math.Max(1, height * 2));
            forceSquareAtlas = true;
        }

        return null;
    }

    private static Rect[] Draw(Texture atlas, IReadOnlyList<Texture?> textures, Storage[] places, int width, int height, int padding)
    {
        atlas.Resize(width, height);
        var rects = new Rect[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            if (textures[i] is not { } source || !source.Exists())
                continue;

            var (rect, paddingX, paddingY) = places[i];
            atlas.CopyPixels(source, new PixelRect(0, 0, source.Width, source.Height), (int)rect.X, (int)rect.Y);
            var size = rect.Size - new Vector2(paddingX ? padding : 0, paddingY ? padding : 0);
            rects[i] = new Rect(rect.Min / atlas.Size, size / atlas.Size);
        }

        atlas.Apply();
        return rects;
    }

    private Storage[]? TryPlaceAll(IReadOnlyList<Texture?> textures, int padding)
    {
        var places = new Storage[textures.Count];
        for (int i = 0; i < places.Length; i++)
        {
            if (textures[i] is not { } source || !source.Exists())
                continue;

            if ((Try(true, true) ?? Try(true, false) ?? Try(false, true) ?? Try(false, false)) is not { } place)
                return null;

            places[i] = place;

            Storage? Try(bool paddingX, bool paddingY)
            {
                int width = source.Width + (paddingX ? padding : 0);
                var rect = Insert(width, source.Height + (paddingY ? padding : 0), FreeRectChoiceHeuristic.RectBestAreaFit);
                return rect.IsEmpty ? null : new Storage(rect, paddingX, paddingY);
            }
        }

        return places;
    }

    /// <summary>A texture's place, and in which directions that includes the padding.</summary>
    private readonly record struct Storage(Rect rect, bool paddingX, bool paddingY);
}
