namespace Engine;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputKind
{
    PointerMoved,
    PointerDown,
    PointerUp,

    /// <summary>The pointer left the window.</summary>
    PointerLeft,

    /// <summary>A press ended without a release, as when the focus is lost: no click follows.</summary>
    PointerCancelled,
    Wheel,

    /// <summary>Comes again and again while the key is held.</summary>
    KeyDown,
    KeyUp,

    /// <summary>Text was typed, or an input method committed it.</summary>
    Text,

    /// <summary>An input method's unfinished text changed; empty when the composition ends.</summary>
    Composition,
}
