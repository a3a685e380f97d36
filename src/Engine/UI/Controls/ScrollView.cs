using System.Numerics;

namespace Engine;

/// <summary>
/// Moves content that is larger than its viewport by dragging, coasting and the wheel, on unscaled time. It does not clip:
/// give the viewport a mask. Content that is smaller than the viewport rests where its pivot says.
/// </summary>
public partial class ScrollView : Behaviour, IDragHandler, IWheelHandler
{
    public Transform? Content;

    /// <summary>The entity's own rectangle when unset.</summary>
    public Transform? Viewport;

    public bool Horizontal = true;
    public bool Vertical = true;
    public ScrollEnds Ends;

    /// <summary>Whether the content coasts on after a drag.</summary>
    public bool Inertia = true;

    /// <summary>The share of its speed that coasting content still has after a second.</summary>
    public float SpeedKept = 0.135f;

    /// <summary>Units for each notch of the wheel.</summary>
    public float WheelStep = 120;

    private (Vector2 Position, Vector2 Travel) _reported = (new Vector2(float.NaN), default);

    /// <summary>Raised, late in a frame, with <see cref="NormalizedPosition"/> when the content has moved or changed size.</summary>
    public UiEvent<Vector2> Scrolled { get; set; } = new();

    /// <summary>The content's speed in units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public Transform View => Viewport ?? Transform;

    /// <summary>0 where the content's left or bottom edge shows and 1 at the other end; beyond those while it is stretched.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(Axis.Horizontal), GetNormalized(Axis.Vertical));
        set
        {
            SetNormalized(Axis.Horizontal, value.X);
            SetNormalized(Axis.Vertical, value.Y);
        }
    }

    private Vector2 AxisMask => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>One axis of <see cref="NormalizedPosition"/>; 0 when there is nothing to scroll.</summary>
    public float GetNormalized(Axis axis)
    {
        var (offset, travel) = Measure();
        return travel.On(axis) > 0 ? offset.On(axis) / travel.On(axis) : 0;
    }

    /// <summary>Moves the content at once, and stops it on that axis if that took a move.</summary>
    public void SetNormalized(Axis axis, float position)
    {
        var (offset, travel) = Measure();
        float move = offset.On(axis) - (position * travel.On(axis));
        if (!(MathF.Abs(move) > Tolerance) || !float.IsFinite(move))
            return;

        Content!.AnchoredPosition += Vector2.Zero.With(axis, move);
        Velocity = Velocity.With(axis, 0);
    }

    protected override void WhenDisabled() => Halt();

    protected override void EachLateFrame()
    {
        if (!Content.Exists())
            return;

        if (Time.UnscaledDelta > 0)
            Advance(MathF.Min(Time.UnscaledDelta, Time.MaxDelta));

        var now = (Content.AnchoredPosition, Measure().Travel);
        if (now == _reported)
            return;

        _reported = now;
        Scrolled.Invoke(NormalizedPosition);
    }

    /// <summary>How far the view's lower left corner is into the content, and how far it can go.</summary>
    private (Vector2 Offset, Vector2 Travel) Measure()
    {
        if (!Content.Exists())
            return default;

        // Through the local values where possible: the world matrices of a very long list have lost their fine digits.
        var view = View.Rect;
        var content = Content.Parent == View && Content.LocalRotation.IsIdentity
            ? new Rect(Content.LocalPosition.AsVector2() + (Content.Rect.Min * Scale), Content.Size * Scale)
            : Content.Rect.Transformed(Content.LocalToWorld * View.WorldToLocal);
        var shortfall = Vector2.Max(Vector2.Zero, view.Size - content.Size);
        return (view.Min - (content.Min - (shortfall * Content.Pivot)), Vector2.Max(Vector2.Zero, content.Size - view.Size));
    }

    private Vector2 Scale => Content!.LocalScale.AsVector2();

    /// <summary>How far the content would be past its ends after a further <paramref name="move"/>.</summary>
    private Vector2 Overshoot(Vector2 move = default)
    {
        var (offset, travel) = Measure();
        offset -= move;
        return (Vector2.Clamp(offset, Vector2.Zero, travel) - offset) * AxisMask;
    }
}
