using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>The row at an end of a recycling list: a spinner that grows as it is pulled into view, or a "no more" notice.</summary>
public abstract class ListLoadingItemBase : Behaviour
{
    public Transform RotateRTF = null!;

    /// <summary>The square whose size follows the pull.</summary>
    public Transform ScaleRTF = null!;

    /// <summary>Degrees a second, clockwise.</summary>
    public float RotateSpeed = 720;

    public float MaxScaleSize = 100;
    public Entity? ObjNoMoreData;
    public Entity? ObjLoading;

    /// <summary>How far the row has been pulled into view; null until it knows its list.</summary>
    protected abstract float? Pull { get; }

    public void SetActive(bool show) => Entity.SetActive(show);

    public void SetAsNoMoreData() => ShowLoading(false);

    public void SetAsLoading() => ShowLoading(true);

    protected override void EachLateFrame()
    {
        if (ObjLoading is not { ActiveSelf: true })
            return;

        RotateRTF.LocalEulerAngles = new Vector3(0, 0, RotateRTF.LocalEulerAngles.Z - (RotateSpeed * Time.Delta));
        if (Pull is { } pull)
            ScaleRTF.SizeDelta = new Vector2(MathF.Min(pull, MaxScaleSize));
    }

    private void ShowLoading(bool loading)
    {
        ObjNoMoreData?.SetActive(!loading);
        ObjLoading?.SetActive(loading);
    }
}
