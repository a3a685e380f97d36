using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>Tweens the world position, world rotation and local scale between those of two other transforms.</summary>
public class UTweenTransform : UTweener
{
    /// <summary>Null for the pose that the entity had at this tweener's very first update.</summary>
    public Transform? from;

    public Transform? to;

    /// <summary>Makes the entity a child of <see cref="to"/> at the end.</summary>
    public bool parentWhenFinished;

    // Null until the first update has kept the start pose.
    private Transform? mTrans;
    private Vector3 mPos;
    private Quaternion mRot;
    private Vector3 mScale;

    public Transform cachedTransform => Transform;

    public (Vector3 Position, Quaternion Rotation, Vector3 Scale) value
    {
        get => PoseOf(Transform);
        set => (Transform.Position, Transform.Rotation, Transform.LocalScale) = value;
    }

    public static UTweenTransform? Begin(Entity? go, float duration, Transform? to) => Begin(go, duration, null, to);

    public static UTweenTransform? Begin(Entity? go, float duration, Transform? from, Transform? to)
    {
        if (Begin<UTweenTransform>(go, duration) is not { } tweener)
            return null;

        tweener.from = from;
        tweener.to = to;
        tweener.SkipIfInstant();
        return tweener;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (!to.Exists())
            return;

        if (mTrans is null)
            (mPos, mRot, mScale) = PoseOf(mTrans = Transform);

        var start = from.Exists() ? PoseOf(from) : (Position: mPos, Rotation: mRot, Scale: mScale);
        value = (
            Vector3.Lerp(start.Position, to.Position, factor),
            Quaternion.Slerp(start.Rotation, to.Rotation, Maths.Clamp01(factor)),
            Vector3.Lerp(start.Scale, to.LocalScale, factor));
        if (parentWhenFinished && isFinished)
            Transform.SetParent(to, keepWorldPose: true);
    }

    private static (Vector3 Position, Quaternion Rotation, Vector3 Scale) PoseOf(Transform transform) =>
        (transform.Position, transform.Rotation, transform.LocalScale);
}
