using Engine;

namespace Framework.Logic.UI;

/// <summary>Gives each drag, by the angle of its first movement, either to the scroll view on this entity or to another.</summary>
public class UIScrollDrag : Behaviour, IDragHandler, IClickHandler
{
    public CustomScrollRect? anotherScrollRect;

    /// <summary>Whether the view on this entity is the one that scrolls vertically.</summary>
    public bool thisIsUpAndDown = true;

    public Action? Event_OnClick;

    private CustomScrollRect thisScrollRect = null!;
    private bool bFirstDrag = true;

    private CustomScrollRect Chosen => thisScrollRect.Enabled ? thisScrollRect : anotherScrollRect!;

    public void WhenDragBegan(PointerEvent pointer) => anotherScrollRect?.Enabled = false;

    public void WhenDragged(PointerEvent? pointer)
    {
        if (pointer is null || !anotherScrollRect.Exists())
            return;

        if (bFirstDrag)
        {
            // An exact diagonal, and no movement at all, count as up or down.
            bool sideways = MathF.Abs(pointer.Delta.X) > MathF.Abs(pointer.Delta.Y);
            thisScrollRect.Enabled = sideways != thisIsUpAndDown;
            anotherScrollRect.Enabled = !thisScrollRect.Enabled;
            Chosen.WhenDragBegan(pointer);
            bFirstDrag = false;
        }

        Chosen.WhenDragged(pointer);
    }

    public void WhenDragEnded(PointerEvent pointer)
    {
        if (!anotherScrollRect.Exists())
            return;

        Chosen.WhenDragEnded(pointer);
        thisScrollRect.Enabled = anotherScrollRect.Enabled = bFirstDrag = true;
    }

    public void WhenClicked(PointerEvent pointer) => Event_OnClick?.Invoke();

    protected override void WhenCreated() => thisScrollRect = Entity.Get<CustomScrollRect>()!;
}
