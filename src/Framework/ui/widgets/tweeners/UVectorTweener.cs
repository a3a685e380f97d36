using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>A tweener of one vector of its entity's transform.</summary>
public abstract class UVectorTweener : UTweener
{
    public Vector3 from;
    public Vector3 to;

    public Transform cachedTransform => Transform;

    private protected abstract Vector3 Current { get; set; }

    public override void SetStartToCurrentValue() => from = Current;

    public override void SetEndToCurrentValue() => to = Current;

    protected override void OnUpdate(float factor, bool isFinished) => Current = (from * (1 - factor)) + (to * factor);

    private protected void RunTo(Vector3 end)
    {
        SetStartToCurrentValue();
        to = end;
        SkipIfInstant();
    }
}
