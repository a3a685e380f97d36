/*
 * Selects the polynomial that Easing.EasingFloat evaluates; a value missing from its switch yields
 * no curve, only the difference.
 */
namespace Framework.Logic.Easing;

/// <summary>The curves of <see cref="Easing"/>.</summary>
public enum EaseType
{
    Linear,
    InOutCubic,
    InOutQuintic,
    InQuintic,
    InQuartic,
    InCubic,
    InQuadratic,
    OutQuintic,
    OutQuartic,
    OutCubic,
    OutInCubic,
    BackInCubic,
    BackInQuartic,
    OutBackCubic,
    OutBackQuartic,
    OutElasticSmall,
    OutElasticBig,
    InElasticSmall,
    InElasticBig,
}
