using System.Numerics;
using Engine;
using Engine.Kits;

namespace Framework.Logic.UI;

public partial class ScrollIntCtrl<T>
{
    /// <summary>Coasting counts as over once the speed changes by less than this from one frame to the next.</summary>
    private const float SteadySpeedChange = 50;

    private const float SnapOvershoot = 10;
    private const float SnapLegSeconds = 0.2f;
    private const float GlideSeconds = 0.5f;

    private float lastspeed;
    private bool isOnUpdate;
    private int mGotoIntIndex;
    private TweenSequence? seq;
    private Tween? _glide;

    /// <summary>Jumps or glides to an item. An index that is no item does nothing.</summary>
    public void GotoInt(int index, bool playanimation)
    {
        if (index < 0 || index >= mList.Count)
            return;

        _glide?.Kill();
        if (playanimation)
        {
            GlideTo(index);
            return;
        }

        mCurrentIndex = index;
        SetNormalized(Axis.Horizontal, mList[index].normalize);
        Content!.LocalPosition = new Vector3(-allWidth * mList[index].normalize, 0, 0);
        UpdateSize();
        OnScrollEnd?.Invoke(index, mList[index].one);
    }

    /// <summary>Does nothing: the wheel would move the items without laying them out or snapping.</summary>
    public override void WhenWheelTurned(PointerEvent pointer)
    {
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        offsetx = Transform.Size.X / 2;
        BeginDrag = _ =>
        {
            OnBeginDragEvent?.Invoke();
            isOnUpdate = false;
        };
        Drag = _ => UpdateSize();
        EndDrag = _ =>
        {
            Velocity *= Speed;
            isOnUpdate = true;
        };
    }

    protected override void OnUpdate()
    {
        if (!isOnUpdate)
            return;

        UpdateScroll();
        lastspeed = Velocity.X;
    }

    /// <summary>Ends coasting, the snap and a glide, without completing them.</summary>
    private void StopMotion()
    {
        isOnUpdate = false;
        seq?.Kill();
        _glide?.Kill();
    }

    private void UpdateScroll()
    {
        UpdateSize();
        UpdateInfinity();
    }

    /// <summary>The snap: the content jumps to the centre item while the holder takes the jump back, and then eases it in.</summary>
    private void UpdateInfinity()
    {
        if (MathF.Abs(Velocity.X - lastspeed) >= SteadySpeedChange || Current is not { } current)
            return;

        float before = GetNormalized(Axis.Horizontal);
        SetNormalized(Axis.Horizontal, current.normalize);
        Velocity = default;
        float jump = (GetNormalized(Axis.Horizontal) - before) * allWidth;
        mScrollChild.LocalPosition = new Vector3(jump, 0, 0);
        isOnUpdate = false;

        seq?.Kill();
        seq = new TweenSequence { Updated = UpdateSize }
            .Then(Tweens.MoveX(mScrollChild, jump > 0 ? -SnapOvershoot : SnapOvershoot, SnapLegSeconds))
            .Then(Tweens.MoveX(mScrollChild, 0, SnapLegSeconds));
        ReportRest();
    }

    private void GlideTo(int index)
    {
        mGotoIntIndex = index;
        float start = Current?.normalize ?? 0;
        float end = mList[index].normalize;
        float from = -allWidth * start;
        float to = -allWidth * end;
        Content!.LocalPosition = new Vector3(from, 0, 0);
        _glide = Tweens.MoveX(Content, to, GlideSeconds, Ease.QuadOut);
        _glide.Updated = () =>
        {
            SetNormalized(Axis.Horizontal, float.Lerp(start, end, Maths.InverseLerp(from, to, Content.LocalPosition.X)));
            UpdateSize();
        };
        _glide.Completed = () =>
        {
            mCurrentIndex = mGotoIntIndex;
            ReportRest();
        };
    }
}
