using Engine;

namespace Framework.Logic.UI;

/// <summary>A scroll view that hands drags across its own direction to the enclosing one. The wheel goes where the last drag went.</summary>
public class CustomScrollRect : ScrollView
{
    /// <summary>The nearest one above when unset.</summary>
    public CustomScrollRect? m_parentScrollRect;

    private Direction m_direction;
    private Direction m_beginDragDirection;

    /// <summary>The way a view scrolls or a drag goes.</summary>
    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    private Entity? Deputy => m_parentScrollRect.Exists() && m_beginDragDirection != m_direction ? m_parentScrollRect.Entity : null;

    /// <summary>A touch stops the enclosing view's coasting too, since the drag may turn out to be for it.</summary>
    public override void WhenDragPrepared(PointerEvent pointer)
    {
        base.WhenDragPrepared(pointer);
        if (m_parentScrollRect.Exists())
            m_parentScrollRect.WhenDragPrepared(pointer);
    }

    public override void WhenDragBegan(PointerEvent pointer)
    {
        if (m_parentScrollRect.Exists())
            m_beginDragDirection = MathF.Abs(pointer.Delta.X) <= MathF.Abs(pointer.Delta.Y) ? Direction.Vertical : Direction.Horizontal;
        if (!HandOver<IDragHandler>(pointer, static (parent, p) => parent.WhenDragBegan(p)))
            base.WhenDragBegan(pointer);
    }

    public override void WhenDragged(PointerEvent pointer)
    {
        if (!HandOver<IDragHandler>(pointer, static (parent, p) => parent.WhenDragged(p)))
            base.WhenDragged(pointer);
    }

    public override void WhenDragEnded(PointerEvent pointer)
    {
        if (!HandOver<IDragHandler>(pointer, static (parent, p) => parent.WhenDragEnded(p)))
            base.WhenDragEnded(pointer);
    }

    public override void WhenWheelTurned(PointerEvent pointer)
    {
        if (!HandOver<IWheelHandler>(pointer, static (parent, p) => parent.WhenWheelTurned(p)))
            base.WhenWheelTurned(pointer);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        m_parentScrollRect ??= Transform.Parent?.Entity.GetInParents<CustomScrollRect>();
        m_direction = Horizontal ? Direction.Horizontal : Direction.Vertical;
    }

    private bool HandOver<THandler>(PointerEvent pointer, Action<THandler, PointerEvent> call)
        where THandler : class
    {
        var deputy = Deputy;
        Handlers.Send(deputy, pointer, call);
        return deputy is not null;
    }
}
