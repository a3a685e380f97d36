namespace Engine;

/// <summary>Hears the pointer go down on its entity or a descendant, and always hears that press end.</summary>
public interface IPressHandler
{
    void WhenPressed(PointerEvent pointer);

    /// <summary>Comes before the click, and also when the press turns into a drag of something else.</summary>
    void WhenReleased(PointerEvent pointer);
}
