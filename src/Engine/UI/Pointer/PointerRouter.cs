/*
 * Turns input events into hover, press, click, drag, wheel and selection calls on entities. Route
 * takes events as they arrive, and FinishFrame closes the frame; both go through MoveTo, which
 * updates the one shared PointerEvent and its hit. Press picks its targets from that hit, and they
 * stay fixed until EndPress clears them, so a drag carries on after the pointer has left its
 * entity.
 */
using System.Numerics;

namespace Engine;

/// <summary>Routes the pointer to the topmost graphic under it, and from there up to the nearest handler of each kind.</summary>
public sealed class PointerRouter
{
    /// <summary>How far, in screen units, a press must travel to become a drag.</summary>
    public const float DragThreshold = 12;

    private readonly PointerEvent _pointer = new();
    private readonly HoverChain _hover = new();
    /// <summary>
    /// The latest move not yet handled; a newer one overwrites it, so several moves in a row cost
    /// one raycast and send one drag event.
    /// </summary>
    private Vector2? _pendingMove;
    /// <summary>
    /// Goes null before the press ends when a drag of another entity begins.
    /// </summary>
    private Entity? _pressed;
    private Entity? _clickable;
    private Entity? _draggable;
    private bool _dragging;

    public PointerRouter()
    {
        World.Current.Service<InputQueue>().Received += Route;
        World.Current.AddStep(FramePhase.Input, FinishFrame);
    }

    public static PointerRouter Current => World.Current.Service<PointerRouter>();

    /// <summary>The entity that was last pressed or selected by code, among those with an <see cref="ISelectHandler"/>.</summary>
    public Entity? Selected { get; private set; }

    public void Select(Entity? entity)
    {
        if (Selected == entity)
            return;

        var former = Selected;
        Selected = entity;
        Handlers.Send<ISelectHandler>(former, _pointer, static (handler, _) => handler.WhenDeselected());
        // WhenDeselected may itself call Select; that inner call has then done its own sending,
        // and this entity must not hear that it was selected.
        if (Selected == entity)
            Handlers.Send<ISelectHandler>(entity, _pointer, static (handler, _) => handler.WhenSelected());
    }

    private void Route(InputEvent input)
    {
        if (input.Kind == InputKind.PointerMoved)
        {
            _pendingMove = input.Position;
            return;
        }

        // A waiting move came before this event, so hover and drag must hear of it first.
        FlushMove();
        switch (input.Kind)
        {
            case InputKind.PointerDown:
                // Ends a press that had no up event, before MoveTo could drag its old target to
                // the new position.
                EndPress(mayClick: false);
                MoveTo(input.Position);
                Press();
                break;
            case InputKind.PointerUp:
                // Moves first, since the click test needs the hit at the point of release, and
                // this last movement may still turn the press into a drag.
                MoveTo(input.Position);
                EndPress(mayClick: true);
                break;
            case InputKind.PointerCancelled:
                EndPress(mayClick: false);
                break;
            case InputKind.PointerLeft:
                // Empties only the hover; a press or drag under way goes on.
                _hover.MoveTo(null, _pointer);
                break;
            case InputKind.Wheel:
                MoveTo(input.Position);
                _pointer.Scroll = input.Scroll;
                Handlers.Send<IWheelHandler>(Handlers.Nearest<IWheelHandler>(_pointer.Hit), _pointer, static (h, p) => h.WhenWheelTurned(p));
                // The event object is reused, so later calls would otherwise still carry these
                // notches.
                _pointer.Scroll = default;
                break;
        }
    }

    private void FinishFrame()
    {
        FlushMove();
        if (Selected is { IsActive: false })
            Select(null);
        Handlers.Send<ISelectHandler>(Selected, _pointer, static (handler, _) => handler.WhileSelected());

        // A destroyed entity's components may belong to a game module that is waiting to be unloaded.
        _hover.DropInactive();
        if (!_pointer.Hit.Exists())
            _pointer.Hit = null;
    }

    private void FlushMove()
    {
        if (_pendingMove is { } position)
            MoveTo(position);
        _pendingMove = null;
    }

    private void MoveTo(Vector2 position)
    {
        _pointer.Delta = position - _pointer.Position;
        _pointer.Position = position;
        _pointer.Hit = CanvasRaycaster.Hit(position)?.Entity;
        _hover.MoveTo(_pointer.Hit, _pointer);
        if (_draggable is null || _pointer.Delta == default)
            return;

        // Pressed at (100, 100), a move to (108, 106) is 10 units and may still click; (109, 109)
        // is about 12.7 and begins a drag. Coming back nearer does not undo it.
        if (!_dragging && Vector2.Distance(position, _pointer.PressPosition) >= DragThreshold)
            BeginDrag();
        if (_dragging)
            Handlers.Send<IDragHandler>(_draggable, _pointer, static (h, p) => h.WhenDragged(p));
    }

    private void Press()
    {
        var hit = _pointer.Hit;
        _pointer.PressPosition = _pointer.Position;
        _pointer.Delta = default;
        _pressed = Handlers.Nearest<IPressHandler>(hit);
        _clickable = Handlers.Nearest<IClickHandler>(hit);
        _draggable = Handlers.Nearest<IDragHandler>(hit);
        // A press with no select handler above the hit passes null and so clears the selection.
        Select(Handlers.Nearest<ISelectHandler>(hit));
        Handlers.Send<IPressHandler>(_pressed, _pointer, static (h, p) => h.WhenPressed(p));
        Handlers.Send<IDragHandler>(_draggable, _pointer, static (h, p) => h.WhenDragPrepared(p));
    }

    private void BeginDrag()
    {
        _dragging = true;
        // Without this, a drag let go over the entity it started on would also click it.
        _clickable = null;

        // The last step of a slow drag may be a single pixel, which says nothing about its direction.
        _pointer.Delta = _pointer.Position - _pointer.PressPosition;
        // An entity that handles both press and drag stays pressed until the drag ends.
        if (_pressed != _draggable)
            Release();
        Handlers.Send<IDragHandler>(_draggable, _pointer, static (h, p) => h.WhenDragBegan(p));
    }

    private void Release()
    {
        Handlers.Send<IPressHandler>(_pressed, _pointer, static (h, p) => h.WhenReleased(p));
        _pressed = null;
    }

    private void EndPress(bool mayClick)
    {
        Release();
        // Children may differ between press and release, as long as both lead up to the same click
        // handler.
        if (mayClick && _clickable is not null && _clickable == Handlers.Nearest<IClickHandler>(_pointer.Hit))
            Handlers.Send<IClickHandler>(_clickable, _pointer, static (h, p) => h.WhenClicked(p));
        if (_dragging)
            Handlers.Send<IDragHandler>(_draggable, _pointer, static (h, p) => h.WhenDragEnded(p));
        _clickable = _draggable = null;
        _dragging = false;
    }
}
