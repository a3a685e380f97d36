using System.Numerics;

namespace Engine.Kits;

/// <summary>Makes tweens. Each starts from the value that its target has when it first plays.</summary>
public static class Tweens
{
    /// <summary>Stands in every warning of this kit, so that a reader of the log can pick them out.</summary>
    public const string WarningMarker = "TWEENS";

    /// <summary>Moves to a local position.</summary>
    public static Tween Move(Transform target, Vector3 to, float seconds, Ease ease = Ease.QuadOut) =>
        new PropertyTween<Transform, Vector3>(
            target, seconds, ease, it => it.LocalPosition, (it, from, t) => it.LocalPosition = Vector3.Lerp(from, to, t));

    /// <summary>Moves to a local x and leaves y and z to others.</summary>
    public static Tween MoveX(Transform target, float to, float seconds, Ease ease = Ease.QuadOut) =>
        new PropertyTween<Transform, float>(
            target, seconds, ease, it => it.LocalPosition.X,
            (it, from, t) => it.LocalPosition = it.LocalPosition with { X = float.Lerp(from, to, t) });

    /// <summary>Adds a turn about the world's axes, which may be a full one or more.</summary>
    public static Tween RotateBy(Transform target, Vector3 degrees, float seconds, Ease ease = Ease.QuadOut) =>
        new PropertyTween<Transform, Quaternion>(
            target, seconds, ease, it => it.Rotation, (it, from, t) => it.Rotation = Rotations.FromEuler(degrees * t) * from);

    public static Tween Scale(Transform target, Vector3 to, float seconds, Ease ease = Ease.QuadOut) =>
        new PropertyTween<Transform, Vector3>(
            target, seconds, ease, it => it.LocalScale, (it, from, t) => it.LocalScale = Vector3.Lerp(from, to, t));

    public static Tween Fade(CanvasGroup target, float to, float seconds, Ease ease = Ease.QuadOut) =>
        new PropertyTween<CanvasGroup, float>(target, seconds, ease, it => it.Alpha, (it, from, t) => it.Alpha = float.Lerp(from, to, t));
}
