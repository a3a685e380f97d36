using Engine;

namespace Framework.Logic.UI;

/// <summary>Packs rectangles into a bin by keeping its maximal free rectangles. Meant for tens of images, at load time.</summary>
public partial class UTexturePacker
{
    public int binWidth;
    public int binHeight;

    /// <summary>Also tries each rectangle turned by 90 degrees.</summary>
    public bool allowRotations;

    public List<Rect> usedRectangles = [];
    public List<Rect> freeRectangles = [];

    public UTexturePacker(int width, int height, bool rotations) => Init(width, height, rotations);

    /// <summary>How a place is chosen among the free rectangles.</summary>
    public enum FreeRectChoiceHeuristic
    {
        RectBestShortSideFit,
        RectBestLongSideFit,
        RectBestAreaFit,
        RectBottomLeftRule,
        RectContactPointRule,
    }

    public void Init(int width, int height, bool rotations)
    {
        binWidth = width;
        binHeight = height;
        allowRotations = rotations;
        usedRectangles.Clear();
        freeRectangles.Clear();
        freeRectangles.Add(new Rect(0, 0, width, height));
    }

    /// <summary>Answers where the rectangle was placed, or a rectangle of height 0 when it does not fit.</summary>
    public Rect Insert(int width, int height, FreeRectChoiceHeuristic method)
    {
        var place = ScoreRect(width, height, method).Rect;
        if (place.Height != 0)
            PlaceRect(place);
        return place;
    }

    /// <summary>Moves rectangles from <paramref name="rects"/> to their places in <paramref name="dst"/>, best fit first, until none fits.</summary>
    public void Insert(List<Rect> rects, List<Rect> dst, FreeRectChoiceHeuristic method)
    {
        dst.Clear();
        while (rects.Count > 0)
        {
            var best = Placement.None;
            int chosen = -1;
            for (int i = 0; i < rects.Count; i++)
            {
                if (ScoreRect((int)rects[i].Width, (int)rects[i].Height, method) is var placement && placement.Beats(best))
                    (best, chosen) = (placement, i);
            }

            if (chosen < 0)
                return;

            PlaceRect(best.Rect);
            dst.Add(best.Rect);
            rects.RemoveAt(chosen);
        }
    }

    /// <summary>The share of the bin that is used.</summary>
    public float Occupancy() => usedRectangles.Sum(used => used.Width * used.Height) / ((float)binWidth * binHeight);

    private static bool IsContainedIn(Rect a, Rect b) => a.X >= b.X && a.Y >= b.Y && a.XMax <= b.XMax && a.YMax <= b.YMax;

    private void PlaceRect(Rect place)
    {
        // The pieces of a split are appended, and are not split again.
        for (int i = 0, left = freeRectangles.Count; left > 0; left--)
        {
            if (SplitFreeNode(freeRectangles[i], place))
                freeRectangles.RemoveAt(i);
            else
                i++;
        }

        PruneFreeList();
        usedRectangles.Add(place);
    }

    private bool SplitFreeNode(Rect free, Rect used)
    {
        if (!used.Overlaps(free))
            return false;

        if (used.Y > free.Y)
            freeRectangles.Add(free with { Height = used.Y - free.Y });
        if (used.YMax < free.YMax)
            freeRectangles.Add(free with { Y = used.YMax, Height = free.YMax - used.YMax });
        if (used.X > free.X)
            freeRectangles.Add(free with { Width = used.X - free.X });
        if (used.XMax < free.XMax)
            freeRectangles.Add(free with { X = used.XMax, Width = free.XMax - used.XMax });
        return true;
    }

    private void PruneFreeList()
    {
        for (int i = 0; i < freeRectangles.Count; i++)
        {
            for (int j = i + 1; j < freeRectangles.Count; j++)
            {
                if (IsContainedIn(freeRectangles[i], freeRectangles[j]))
                {
                    freeRectangles.RemoveAt(i--);
                    break;
                }

                if (IsContainedIn(freeRectangles[j], freeRectangles[i]))
                    freeRectangles.RemoveAt(j--);
            }
        }
    }
}
