namespace Engine;

/// <summary>A control that is clicked.</summary>
public class Button : Selectable, IClickHandler
{
    public UiEvent Clicked { get; } = new();

    /// <summary>Raises <see cref="Clicked"/> if the button is active and interactable.</summary>
    public virtual void WhenClicked(PointerEvent pointer)
    {
        if (IsActiveAndEnabled && IsInteractable)
            Clicked.Invoke();
    }
}
