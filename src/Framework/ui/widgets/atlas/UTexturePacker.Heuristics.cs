/*
 * Chooses where in the bin a rectangle would go, without changing the bin. ScoreRect turns the
 * heuristic into one finder, each finder hands FindBest its own rating, and FindBest tries the
 * rectangle at the minimum corner of the free rectangles and keeps the lowest score. The Insert
 * methods then pass the winner to PlaceRect, which changes the free and used lists read here, so a
 * score holds only until the next placement.
 */
using Engine;

namespace Framework.Logic.UI;

public partial class UTexturePacker
{
    /// <summary>Rates a rectangle at the corner of a free one. Smaller is better, and the second score settles ties.</summary>
    private delegate (int First, int Second) Rating(Rect free, Rect place);

    /// <summary>
    /// FindBest rates only places that fit, so neither leftover is negative. A 4x5 place in a 10x6
    /// free rectangle leaves 6 and 1: this gives 1, LongLeftover 6.
    /// </summary>
    private static int ShortLeftover(Rect free, Rect place) => (int)MathF.Min(free.Width - place.Width, free.Height - place.Height);

    private static int LongLeftover(Rect free, Rect place) => (int)MathF.Max(free.Width - place.Width, free.Height - place.Height);

    private static float CommonIntervalLength(float aStart, float aEnd, float bStart, float bEnd) =>
        MathF.Max(0, MathF.Min(aEnd, bEnd) - MathF.Max(aStart, bStart));

    private Placement ScoreRect(int width, int height, FreeRectChoiceHeuristic method) => method switch
    {
        FreeRectChoiceHeuristic.RectBestShortSideFit => FindPositionForNewNodeBestShortSideFit(width, height),
        FreeRectChoiceHeuristic.RectBestLongSideFit => FindPositionForNewNodeBestLongSideFit(width, height),
        FreeRectChoiceHeuristic.RectBestAreaFit => FindPositionForNewNodeBestAreaFit(width, height),
        FreeRectChoiceHeuristic.RectBottomLeftRule => FindPositionForNewNodeBottomLeft(width, height),
        FreeRectChoiceHeuristic.RectContactPointRule => FindPositionForNewNodeContactPoint(width, height),
        _ => Placement.None,
    };

    private Placement FindPositionForNewNodeBestShortSideFit(int width, int height) =>
        FindBest(width, height, (free, place) => (ShortLeftover(free, place), LongLeftover(free, place)));

    private Placement FindPositionForNewNodeBestLongSideFit(int width, int height) =>
        FindBest(width, height, (free, place) => (LongLeftover(free, place), ShortLeftover(free, place)));

    /// <summary>
    /// With 4x5 in 10x6 the score is (60 - 20, 1), that is (40, 1).
    /// </summary>
    private Placement FindPositionForNewNodeBestAreaFit(int width, int height) =>
        FindBest(width, height, (free, place) => (((int)free.Width * (int)free.Height) - (width * height), ShortLeftover(free, place)));

    private Placement FindPositionForNewNodeBottomLeft(int width, int height) =>
        FindBest(width, height, (_, place) => ((int)place.YMax, (int)place.X));

    /// <summary>
    /// Negated because smaller wins. The constant second score leaves ties to the order of the free
    /// list.
    /// </summary>
    private Placement FindPositionForNewNodeContactPoint(int width, int height) =>
        FindBest(width, height, (_, place) => (-ContactPointScoreNode(place), int.MaxValue));

    private Placement FindBest(int width, int height, Rating rate)
    {
        var best = Placement.None;
        foreach (var free in freeRectangles)
        {
            Try(free, width, height);
            if (allowRotations)
                Try(free, height, width);
        }

        return best;

        void Try(Rect free, int w, int h)
        {
            var place = new Rect(free.X, free.Y, w, h);
            // The size test must come before the rating. Since only a strictly better score
            // replaces the best, the earlier free rectangle wins a tie, and the unturned try beats
            // the turned one.
            if (w <= free.Width && h <= free.Height && new Placement(place, rate(free, place)) is var placement && placement.Beats(best))
                best = placement;
        }
    }

    /// <summary>The length along which the rectangle touches the bin's walls and the used rectangles.</summary>
    private int ContactPointScoreNode(Rect place)
    {
        // A 4x5 place in the corner of a larger bin scores 5 + 4 = 9. Touching two opposite walls
        // counts that side once.
        float score = (place.X == 0 || place.XMax == binWidth ? place.Height : 0) + (place.Y == 0 || place.YMax == binHeight ? place.Width : 0);
        foreach (var used in usedRectangles)
        {
            // Lying on the same edge line is not enough: the shared interval is 0 when the two are
            // apart along it.
            if (used.X == place.XMax || used.XMax == place.X)
                score += CommonIntervalLength(used.Y, used.YMax, place.Y, place.YMax);
            if (used.Y == place.YMax || used.YMax == place.Y)
                score += CommonIntervalLength(used.X, used.XMax, place.X, place.XMax);
        }

        return (int)score;
    }

    private readonly record struct Placement(Rect Rect, (int First, int Second) Score)
    {
        /// <summary>
        /// The worst score, so a place that fits beats it, with an empty rectangle whose height of
        /// 0 tells Insert that nothing fitted.
        /// </summary>
        public static Placement None => new(default, (int.MaxValue, int.MaxValue));

        public bool Beats(Placement other) => Score.CompareTo(other.Score) < 0;
    }
}
