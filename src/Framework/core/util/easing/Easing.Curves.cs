/*
 * Holds the curves that EasingFloat chooses from, as factor lists for one shared evaluator. Each
 * curve divides time by duration to get u, lets Polynomial turn u into a share, and adds that
 * share of change to begion. There is no constant term, so u = 0 gives exactly the start, and each
 * list sums to 1, so u = 1 gives the end. Keep that sum when altering factors. The duration must
 * not be zero, since 0 / 0 makes the result NaN.
 */
namespace Framework.Logic.Easing;

public static partial class Easing
{
    public static float Linear(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [1]));

    public static float InOutCubic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [0, 3, -2]));

    public static float InOutQuintic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [0, 0, 10, -15, 6]));

    /// <summary>
    /// The zeros hold the places of the lower powers, leaving u⁵ alone.
    /// </summary>
    public static float InQuintic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [0, 0, 0, 0, 1]));

    public static float InQuartic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [0, 0, 0, 1]));

    public static float InCubic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [0, 0, 1]));

    public static float InQuadratic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [0, 1]));

    /// <summary>
    /// The expansion of 1 - (1 - u)⁵, which is InQuintic mirrored; OutQuartic and OutCubic are
    /// built likewise.
    /// </summary>
    public static float OutQuintic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [5, -10, 10, -5, 1]));

    public static float OutQuartic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [4, -6, 4, -1]));

    public static float OutCubic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [3, -3, 1]));

    /// <summary>
    /// Fast at both ends and momentarily still at u = 0.5, where the share is 0.5.
    /// </summary>
    public static float OutInCubic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [3, -6, 4]));

    public static float OutInQuartic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [4, -9, 6]));

    /// <summary>
    /// Dips below the start first: the share is -0.25 at u = 0.5 and returns to 0 at 0.75.
    /// </summary>
    public static float BackInCubic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [0, -3, 4]));

    public static float BackInQuartic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [0, -3, 2, 2]));

    /// <summary>
    /// Overshoots to a share of 1.25 at u = 0.5, then settles back to 1.
    /// </summary>
    public static float OutBackCubic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [6, -9, 4]));

    public static float OutBackQuartic(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [8, -15, 10, -2]));

    public static float OutElasticSmall(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [15, -67, 126, -106, 33]));

    public static float OutElasticBig(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [20, -100, 200, -175, 56]));

    /// <summary>
    /// OutElasticSmall mirrored: that one reaches about 1.17 at u = 0.2, this one about -0.17 at u
    /// = 0.8.
    /// </summary>
    public static float InElasticSmall(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [0, -5, 32, -59, 33]));

    public static float InElasticBig(float time, float begion, float change, float duration) =>
        begion + (change * Polynomial(time / duration, [0, -10, 60, -105, 56]));

    /// <param name="factors">Of u, u², u³ and so on.</param>
    private static float Polynomial(float u, ReadOnlySpan<float> factors)
    {
        float sum = 0;
        // Works from the highest power down, so no powers are computed. For [0, 3, -2] at u = 0.5
        // the sum goes -1, 1, 0.5.
        for (int i = factors.Length - 1; i >= 0; i--)
            sum = (sum + factors[i]) * u;
        return sum;
    }
}
