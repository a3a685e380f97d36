namespace Engine;

/// <summary>How a <see cref="Selectable"/> shows its state.</summary>
public enum Transition
{
    None,

    /// <summary>Tints the target graphic.</summary>
    Tint,
}
