using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>Tweens the world, local or anchored position.</summary>
public class UTweenPosition : UVectorTweener
{
    public TweenPositionType PositionType = TweenPositionType.Position;

    public Transform cachedRectTransform => Transform;

    public Vector3 value
    {
        get => Current;
        set => Current = value;
    }

    private protected override Vector3 Current
    {
        get => PositionType switch
        {
            TweenPositionType.Position => Transform.Position,
            TweenPositionType.LocalPosition => Transform.LocalPosition,
            TweenPositionType.AnchoredPosition => new Vector3(Transform.AnchoredPosition, 0),
            _ => Vector3.Zero,
        };
        set
        {
            if (PositionType == TweenPositionType.Position)
                Transform.Position = value;
            else if (PositionType == TweenPositionType.LocalPosition)
                Transform.LocalPosition = value;
            else if (PositionType == TweenPositionType.AnchoredPosition)
                Transform.AnchoredPosition = value.AsVector2();
        }
    }

    /// <param name="positionType">Null keeps that of the tweener that is reused.</param>
    public static UTweenPosition? Begin(Entity? go, float duration, Vector3 pos, TweenPositionType? positionType = null)
    {
        var tweener = Begin<UTweenPosition>(go, duration);
        tweener?.PositionType = positionType ?? tweener.PositionType;
        tweener?.RunTo(pos);
        return tweener;
    }
}
