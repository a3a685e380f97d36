using Engine;

namespace Framework.Logic.UI;

/// <summary>Turns the pointer and selection events of its entity into plain callbacks.</summary>
public class EventTriggerListener : EventTrigger
{
    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;

    /// <summary>Called every frame while the entity is selected.</summary>
    public VoidDelegate? onUpdateSelect;

    /// <summary>Gets the entity that the listener sits on.</summary>
    public delegate void VoidDelegate(Entity go);

    /// <summary>The entity's listener, added if it has none.</summary>
    public static EventTriggerListener Get(Entity go) => go.GetOrAdd<EventTriggerListener>();

    public override void WhenClicked(PointerEvent pointer) => onClick?.Invoke(Entity);

    public override void WhenPressed(PointerEvent pointer) => onDown?.Invoke(Entity);

    public override void WhenPointerEntered(PointerEvent pointer) => onEnter?.Invoke(Entity);

    public override void WhenPointerExited(PointerEvent pointer) => onExit?.Invoke(Entity);

    public override void WhenReleased(PointerEvent pointer) => onUp?.Invoke(Entity);

    public override void WhenSelected() => onSelect?.Invoke(Entity);

    public override void WhileSelected() => onUpdateSelect?.Invoke(Entity);
}
