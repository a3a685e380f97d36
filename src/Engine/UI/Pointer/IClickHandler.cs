namespace Engine;

/// <summary>Hears a press and its release on its entity or a descendant, with no drag between them.</summary>
public interface IClickHandler
{
    void WhenClicked(PointerEvent pointer);
}
