using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Hands out cells of a square in rows of like height. Nothing is given back.</summary>
internal sealed class ShelfPacker(int side)
{
    private const int HeightStep = 4;

    private readonly List<PixelRect> _shelves = [];
    private int _usedHeight;

    /// <summary>A free cell of that size, or null when there is no room.</summary>
    public PixelRect? Take(int width, int height)
    {
        int shelfHeight = (height + HeightStep - 1) / HeightStep * HeightStep;
        foreach (ref var shelf in CollectionsMarshal.AsSpan(_shelves))
        {
            if (shelf.Height != shelfHeight || shelf.Width + width > side)
                continue;

            shelf = shelf with { Width = shelf.Width + width };
            return new PixelRect(shelf.Width - width, shelf.Y, width, height);
        }

        if (width > side || _usedHeight + shelfHeight > side)
            return null;

        _shelves.Add(new PixelRect(0, _usedHeight, width, shelfHeight));
        _usedHeight += shelfHeight;
        return new PixelRect(0, _usedHeight - shelfHeight, width, height);
    }
}
