using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>Tweens the local scale.</summary>
public class UTweenScale : UVectorTweener
{
    public UTweenScale() => from = to = Vector3.One;

    public Vector3 value
    {
        get => Current;
        set => Current = value;
    }

    public Vector3 scale
    {
        get => Current;
        set => Current = value;
    }

    private protected override Vector3 Current
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public static UTweenScale? Begin(Entity? go, float duration, Vector3 scale)
    {
        var tweener = Begin<UTweenScale>(go, duration);
        tweener?.RunTo(scale);
        return tweener;
    }
}
