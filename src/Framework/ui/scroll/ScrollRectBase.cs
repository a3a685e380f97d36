using System.Numerics;
using Engine;

/// <summary>A scroll view with plain callbacks, a switch for dragging, an animated jump and a paged mode.</summary>
public partial class ScrollRectBase : ScrollView, IClickHandler
{
    private const float GotoShareEachFrame = 0.2f;
    private const float GotoArrivalDistance = 3;

    public Action<PointerEvent>? BeginDrag;
    public Action<PointerEvent>? Drag;
    public Action<PointerEvent>? EndDrag;
    public Action? OnClick;

    /// <summary>Gets the normalized position whenever it changes.</summary>
    public Action<Vector2>? ValueChanged;

    /// <summary>The horizontal normalized position as last reported.</summary>
    [NonSerialized]
    public float scrollpercent;

    /// <summary>Forbids dragging whatever <see cref="UseDrag"/> is set to.</summary>
    public bool DragDisableForce;

    public bool bUseScrollEvent = true;

    [Stored]
    private bool _usegrag = true;

    private bool bGotoStart;
    private float mGotoValue;
    private float mGotoTemp;

    public bool UseDrag
    {
        get => _usegrag && !DragDisableForce;
        set
        {
            _usegrag = value;
            _dragging &= value;
        }
    }

    private bool TakesDrags => bUseScrollEvent && UseDrag;

    private Axis ScrollAxis => Horizontal ? Axis.Horizontal : Axis.Vertical;

    private float ContentPosition
    {
        get => Content!.AnchoredPosition.On(ScrollAxis);
        set => Content!.AnchoredPosition = Content.AnchoredPosition.With(ScrollAxis, value);
    }

    public override void WhenDragBegan(PointerEvent pointer)
    {
        if (!TakesDrags)
            return;

        base.WhenDragBegan(pointer);
        if (UseWhole)
            OnBeginDragWhole();
        BeginDrag?.Invoke(pointer);
    }

    public override void WhenDragged(PointerEvent pointer)
    {
        if (!TakesDrags)
            return;

        base.WhenDragged(pointer);
        if (UseWhole)
            OnDragWhole(pointer);
        Drag?.Invoke(pointer);
    }

    public override void WhenDragEnded(PointerEvent pointer)
    {
        // Always, or a view whose dragging was switched off under the pointer would stay held for good.
        base.WhenDragEnded(pointer);
        if (!TakesDrags)
            return;

        if (UseWhole)
            ChoosePage();
        EndDrag?.Invoke(pointer);
    }

    /// <summary>A paged view ignores the wheel, which would leave it between two pages.</summary>
    public override void WhenWheelTurned(PointerEvent pointer)
    {
        if (!UseWhole)
            base.WhenWheelTurned(pointer);
    }

    public virtual void WhenClicked(PointerEvent pointer) => OnClick?.Invoke();

    /// <summary>This also silences <see cref="ValueChanged"/> and freezes <see cref="scrollpercent"/>.</summary>
    public void RemoveAllListeners() => Scrolled?.RemoveAllListeners();

    /// <summary>Moves the content's anchored position along the scrolling axis. The animation stops a few units short.</summary>
    public void Goto(float value, bool playanimation)
    {
        if (playanimation)
        {
            mGotoValue = value;
            bGotoStart = true;
        }
        else
        {
            ContentPosition = value;
        }

        mGotoTemp = ContentPosition;
    }

    /// <summary>Runs every frame after the view's own work.</summary>
    protected virtual void OnUpdate()
    {
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        Scrolled = new UiEvent<Vector2>();
        Scrolled.AddListener(position =>
        {
            scrollpercent = position.X;
            ValueChanged?.Invoke(position);
        });
    }

    /// <summary>Unlike a plain scroll view, this one keeps its speed while it is disabled.</summary>
    protected override void WhenDisabled()
    {
    }

    protected override void EachFrame()
    {
        if (UseWhole)
            Settle();
        if (bGotoStart)
            StepGoto();
        OnUpdate();
    }

    private void StepGoto()
    {
        bGotoStart = MathF.Abs(mGotoTemp - mGotoValue) >= GotoArrivalDistance;
        ContentPosition = mGotoTemp = float.Lerp(ContentPosition, mGotoValue, GotoShareEachFrame);
    }
}
