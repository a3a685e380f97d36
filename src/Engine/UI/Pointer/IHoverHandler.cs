namespace Engine;

/// <summary>Hears the pointer come over, and leave, its entity with its descendants.</summary>
public interface IHoverHandler
{
    void WhenPointerEntered(PointerEvent pointer);

    void WhenPointerExited(PointerEvent pointer);
}
