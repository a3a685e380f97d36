/*
 * Eases numbers, vectors, colours and rotations over time with the curve that an EaseType names.
 * EasingFloat is the core: it picks the curve and passes it the start and the difference. The 2-D
 * form runs it once per axis, while the 3-D, colour and rotation forms get one clamped share from
 * Share and blend their two ends by it. A new curve needs an EaseType member and a case in that
 * switch.
 */
using System.Numerics;
using Engine;

namespace Framework.Logic.Easing;

/// <summary>Polynomial easing: the value at time <c>t</c> of a change from one value to another that takes <c>d</c>.</summary>
public static partial class Easing
{
    /// <summary>Times outside the duration extrapolate. An unknown curve answers the difference of the two values.</summary>
    public static float EasingFloat(float t, float from, float to, float d, EaseType easeType) => easeType switch
    {
        EaseType.Linear => Linear(t, from, to - from, d),
        EaseType.InOutCubic => InOutCubic(t, from, to - from, d),
        EaseType.InOutQuintic => InOutQuintic(t, from, to - from, d),
        EaseType.InQuintic => InQuintic(t, from, to - from, d),
        EaseType.InQuartic => InQuartic(t, from, to - from, d),
        EaseType.InCubic => InCubic(t, from, to - from, d),
        EaseType.InQuadratic => InQuadratic(t, from, to - from, d),
        EaseType.OutQuintic => OutQuintic(t, from, to - from, d),
        EaseType.OutQuartic => OutQuartic(t, from, to - from, d),
        EaseType.OutCubic => OutCubic(t, from, to - from, d),
        EaseType.OutInCubic => OutInCubic(t, from, to - from, d),
        EaseType.BackInCubic => BackInCubic(t, from, to - from, d),
        EaseType.BackInQuartic => BackInQuartic(t, from, to - from, d),
        EaseType.OutBackCubic => OutBackCubic(t, from, to - from, d),
        EaseType.OutBackQuartic => OutBackQuartic(t, from, to - from, d),
        EaseType.OutElasticSmall => OutElasticSmall(t, from, to - from, d),
        EaseType.OutElasticBig => OutElasticBig(t, from, to - from, d),
        EaseType.InElasticSmall => InElasticSmall(t, from, to - from, d),
        EaseType.InElasticBig => InElasticBig(t, from, to - from, d),
        _ => to - from,
    };

    /// <summary>
    /// Not clamped: with OutBackCubic from 0 to 100, an axis stands at 125 at half time.
    /// </summary>
    public static Vector2 EasingVector2(float t, Vector2 from, Vector2 to, float d, EaseType easeType) =>
        new(EasingFloat(t, from.X, to.X, d, easeType), EasingFloat(t, from.Y, to.Y, d, easeType));

    /// <summary>Unlike the number and 2-D forms, this and the following stop at the ends where a curve overshoots.</summary>
    public static Vector3 EasingVector3(float t, Vector3 from, Vector3 to, float d, EaseType easeType) =>
        Vector3.Lerp(from, to, Share(t, d, easeType));

    public static Color EasingColor(float t, Color from, Color to, float d, EaseType easeType) =>
        Color.Lerp(from, to, Share(t, d, easeType));

    public static Quaternion EasingQuaternion(float t, Quaternion from, Quaternion to, float d, EaseType easeType) =>
        Quaternion.Lerp(from, to, Share(t, d, easeType));

    /// <summary>
    /// Converts the angles before blending, so only the two end rotations count. Quaternion.Lerp
    /// takes the shorter way round, and a full turn between the ends shows no motion at all.
    /// </summary>
    public static Quaternion EasingQuaternion(float t, Vector3 from, Vector3 to, float d, EaseType easeType) =>
        EasingQuaternion(t, Rotations.FromEuler(from), Rotations.FromEuler(to), d, easeType);

    /// <summary>
    /// Clamping is what keeps the blends between their ends: a share of 1.25 becomes 1, and -0.25
    /// becomes 0. An unknown curve gives 1 - 0, so those forms jump straight to the end value.
    /// </summary>
    private static float Share(float t, float d, EaseType easeType) => Maths.Clamp01(EasingFloat(t, 0, 1, d, easeType));
}
