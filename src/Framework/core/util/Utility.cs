using System.Globalization;
using System.Numerics;
using Engine;

namespace Framework.Logic;

/// <summary>The framework's static helpers. A padding is the inset of a rectangle's edge from its anchor.</summary>
public static partial class Utility
{
    public static void SetLeft(Transform rect, float value) => rect.OffsetMin = rect.OffsetMin with { X = value };

    public static void SetBottom(Transform rect, float value) => rect.OffsetMin = rect.OffsetMin with { Y = value };

    public static void SetRight(Transform rect, float value) => rect.OffsetMax = rect.OffsetMax with { X = -value };

    public static void SetTop(Transform rect, float value) => rect.OffsetMax = rect.OffsetMax with { Y = -value };

    public static float GetLeft(Transform rect) => rect.OffsetMin.X;

    public static float GetBottom(Transform rect) => rect.OffsetMin.Y;

    public static float GetRight(Transform rect) => Negated(rect.OffsetMax.X);

    public static float GetTop(Transform rect) => Negated(rect.OffsetMax.Y);

    /// <summary>Unlike <see cref="SetRight"/>, a positive <paramref name="right"/> moves that edge outwards.</summary>
    public static void SetFourPadding(Transform rect, float left, float right, float top, float bottom)
    {
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(right, -top);
    }

    /// <summary>The four values as <see cref="SetFourPadding"/> takes them.</summary>
    public static string GetFourPaddingString(Transform rect) => string.Format(
        CultureInfo.InvariantCulture, "Left:{0},Right:{1},Top:{2},Bottom:{3}", GetLeft(rect), rect.OffsetMax.X, GetTop(rect), GetBottom(rect));

    /// <inheritdoc cref="Math.GetTime2String"/>
    public static string GetSecond2String(int second) => Math.GetTime2String(second);

    // A plain minus would turn 0 into -0, and print it so.
    private static float Negated(float value) => 0 - value;
}
