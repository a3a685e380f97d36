using System.Numerics;

namespace Engine;

public partial class ScrollView
{
    private const float Tolerance = 0.01f;
    private const float RestSpeed = 1;

    /// <summary>The stiffness of the spring at the ends, in radians a second.</summary>
    private const float SpringRate = 18;

    /// <summary>The share of a drag past the ends that the content follows at first.</summary>
    private const float Give = 0.55f;

    /// <summary>How long the speed of a drag is remembered: a pointer held still for a few of these releases without a flick.</summary>
    private const float FlickSeconds = 0.05f;

    private Vector2 _lastPoint;
    private Vector2 _draggedThisFrame;

    public virtual void WhenDragPrepared(PointerEvent pointer) => Halt();

    public virtual void WhenDragBegan(PointerEvent pointer)
    {
        if (!IsActiveAndEnabled || !Content.Exists() || IsDragging)
            return;

        IsDragging = true;
        _lastPoint = View.InverseTransformPoint(new Vector3(pointer.PressPosition, 0)).AsVector2();
    }

    public virtual void WhenDragged(PointerEvent pointer)
    {
        if (!IsDragging || !Content.Exists())
            return;

        // Each step starts from where the content is now, so it never jumps, whatever has moved or resized it under the pointer.
        var point = pointer.PositionIn(View);
        var past = Ends == ScrollEnds.Elastic ? Overshoot() : default;
        var move = (point - _lastPoint + PullFor(past) - past) * AxisMask;
        _lastPoint = point;
        var pull = Overshoot(move);
        move += (Ends == ScrollEnds.Elastic ? StretchFor(pull) : default) - pull;
        Content.AnchoredPosition += move;
        _draggedThisFrame += move;
    }

    public virtual void WhenDragEnded(PointerEvent pointer)
    {
        if (_draggedThisFrame != default && Time.UnscaledDelta > 0)
            TrackDragSpeed(Time.UnscaledDelta);
        IsDragging = false;
    }

    public virtual void WhenWheelTurned(PointerEvent pointer)
    {
        if (!IsActiveAndEnabled || !Content.Exists() || IsDragging)
            return;

        // A view with one axis takes either direction of the wheel for it.
        var notches = -pointer.Scroll;
        if (Horizontal != Vertical)
            notches = Horizontal ? new Vector2(notches.X - notches.Y, 0) : new Vector2(0, notches.Y);
        var move = notches * WheelStep * AxisMask;
        Content.AnchoredPosition += move - Overshoot(move);
        Velocity = default;
    }

    private void Halt()
    {
        IsDragging = false;
        Velocity = default;
    }

    private void Advance(float seconds)
    {
        if (IsDragging)
        {
            TrackDragSpeed(seconds);
            return;
        }

        var past = Overshoot();
        if (past == default && Velocity == default)
            return;

        var (moveX, speedX) = Step(past.X, Velocity.X, seconds);
        var (moveY, speedY) = Step(past.Y, Velocity.Y, seconds);
        var move = new Vector2(moveX, moveY) * AxisMask;
        Velocity = new Vector2(speedX, speedY) * AxisMask;
        if (Ends == ScrollEnds.Clamped && Overshoot(move) is var excess && excess != default)
        {
            move -= excess;
            Velocity *= new Vector2(excess.X == 0 ? 1 : 0, excess.Y == 0 ? 1 : 0);
        }

        Content!.AnchoredPosition += move;
    }

    private (float Move, float Speed) Step(float past, float speed, float seconds)
    {
        if (Ends == ScrollEnds.Elastic && MathF.Abs(past) > Tolerance)
        {
            // The exact motion of a critically damped spring, so that a long frame cannot make it swing.
            float decay = MathF.Exp(-SpringRate * seconds);
            float drive = speed + (SpringRate * past);
            float next = (past + (drive * seconds)) * decay;
            return MathF.Abs(next) < 0.5f ? (-past, 0) : (next - past, (speed - (SpringRate * drive * seconds)) * decay);
        }

        speed = Inertia ? speed * MathF.Pow(SpeedKept, seconds) : 0;
        return MathF.Abs(speed) < RestSpeed ? default : (speed * seconds, speed);
    }

    private void TrackDragSpeed(float seconds)
    {
        Velocity = Inertia ? Vector2.Lerp(_draggedThisFrame / seconds, Velocity, MathF.Exp(-seconds / FlickSeconds)) : default;
        _draggedThisFrame = default;
    }

    /// <summary>The stretch that a pull past the ends gives; it never reaches the size of the view.</summary>
    private Vector2 StretchFor(Vector2 pull) => pull * Give / (Vector2.One + (Vector2.Abs(pull) * Give / ViewSize));

    /// <summary>The reverse of <see cref="StretchFor"/>.</summary>
    private Vector2 PullFor(Vector2 stretch) => stretch / Give / Vector2.Max(new Vector2(0.05f), Vector2.One - (Vector2.Abs(stretch) / ViewSize));

    private Vector2 ViewSize => Vector2.Max(Vector2.One, View.Size);
}
