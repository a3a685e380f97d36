/*
 * Builds vector paths and derives new ones from them, for the pictures to fill. Some methods make
 * outlines from numbers or SVG text, and the extension methods stroke, join, cut, move or turn
 * them. Each step returns another path and leaves its source as it was, so one shape can serve
 * several layers.
 */
using SkiaSharp;

namespace Artist;

/// <summary>Outlines, and ways to make one from another.</summary>
internal static class Shapes
{
    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data);

    public static SKPath Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static SKPath Oval(float x, float y, float across, float upright) =>
        Build(path => path.AddOval(new SKRect(x - across, y - upright, x + across, y + upright)));

    public static SKPath Box(float x, float y, float width, float height, float radius = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius));

    public static SKPath Polygon(params IEnumerable<SKPoint> corners) => Build(path => path.AddPoly([.. corners]));

    /// <summary>
    /// Corners alternate between the radii, starting straight up and going clockwise: five points
    /// make ten corners, 36 degrees apart.
    /// </summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points) => Polygon(
        from i in Enumerable.Range(0, points * 2)
        let angle = i * MathF.PI / points
        let radius = i % 2 == 0 ? outer : inner
        select new SKPoint(x + (radius * MathF.Sin(angle)), y - (radius * MathF.Cos(angle))));

    /// <summary>A four-pointed glint with hollow sides.</summary>
    public static SKPath Glint(float x, float y, float radius) =>
        Svg("M0-1Q.1-.1 1 0Q.1.1 0 1Q-.1.1-1 0Q-.1-.1 0-1Z").Moved(x, y, radius);

    /// <summary>The area that a round pen covers along the path.</summary>
    public static SKPath Stroked(this SKPath path, float width)
    {
        using var pen = new SKPaint { IsStroke = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // Half the width falls on each side of the line, which is why Grown passes twice the
        // growth and lets the union absorb the inner half.
        pen.StrokeWidth = width;
        // The higher resScale keeps curves smooth when the result is enlarged, as on a canvas of
        // scale 4.
        return pen.GetFillPath(path, resScale: 4);
    }

    /// <summary>Larger on every side, with rounded corners.</summary>
    public static SKPath Grown(this SKPath path, float by) => path.Plus(path.Stroked(by * 2));

    /// <summary>
    /// Overlaps merge, so a translucent colour is not laid on twice and one gradient spans the
    /// whole.
    /// </summary>
    public static SKPath Plus(this SKPath path, SKPath other) => path.Op(other, SKPathOp.Union);

    public static SKPath Minus(this SKPath path, SKPath other) => path.Op(other, SKPathOp.Difference);

    /// <summary>
    /// Scales about the origin first, then moves: (62, -22) at scale 0.46 to (430, 82) lands at
    /// (458.52, 71.88).
    /// </summary>
    public static SKPath Moved(this SKPath path, float x, float y, float scale = 1) =>
        path.Transformed(SKMatrix.CreateScaleTranslation(scale, scale, x, y));

    public static SKPath Turned(this SKPath path, float degrees, float x, float y) =>
        path.Transformed(SKMatrix.CreateRotationDegrees(degrees, x, y));

    public static SKPath Transformed(this SKPath path, SKMatrix matrix)
    {
        var result = new SKPath();
        path.Transform(matrix, result);
        return result;
    }

    private static SKPath Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        return builder.Detach();
    }
}
