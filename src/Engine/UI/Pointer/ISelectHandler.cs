namespace Engine;

/// <summary>Lets its entity be selected by a press, as a text field is.</summary>
public interface ISelectHandler
{
    void WhenSelected();

    /// <summary>Every frame, after input, while the entity is selected.</summary>
    void WhileSelected()
    {
    }

    void WhenDeselected();
}
