namespace Engine;

/// <summary>How a <see cref="Selectable"/> shows its state.</summary>
public enum Transition
{
    None,

    /// <summary>Tints the target graphic.</summary>
    Tint,

    /// <summary>Sets the trigger named after the <see cref="ControlState"/> on the entity's <see cref="Animator"/>.</summary>
    Animation,
}
