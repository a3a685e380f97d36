namespace Engine;

/// <summary>What a <see cref="Selectable"/> shows of itself.</summary>
public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
