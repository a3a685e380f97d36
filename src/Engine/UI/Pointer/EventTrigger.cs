namespace Engine;

/// <summary>A base that takes presses, clicks, hovering and selection, for components that pick the few they want. Drags pass it by.</summary>
public abstract class EventTrigger : Behaviour, IPressHandler, IClickHandler, IHoverHandler, ISelectHandler
{
    public virtual void WhenPressed(PointerEvent pointer)
    {
    }

    public virtual void WhenReleased(PointerEvent pointer)
    {
    }

    public virtual void WhenClicked(PointerEvent pointer)
    {
    }

    public virtual void WhenPointerEntered(PointerEvent pointer)
    {
    }

    public virtual void WhenPointerExited(PointerEvent pointer)
    {
    }

    public virtual void WhenSelected()
    {
    }

    public virtual void WhileSelected()
    {
    }

    public virtual void WhenDeselected()
    {
    }
}
