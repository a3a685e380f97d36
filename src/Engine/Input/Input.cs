using System.Numerics;

namespace Engine;

/// <summary>The state of the keys and the pointer in this frame.</summary>
public static class Input
{
    public static Vector2 PointerPosition => Queue.PointerPosition;

    /// <summary>
    /// The field that is being typed into, in <see cref="Screen"/> units. A window reports text and compositions only while
    /// there is one, and has the input method show its choices beside it.
    /// </summary>
    public static Rect? TypingArea
    {
        get => Queue.TypingArea;
        set => Queue.TypingArea = value;
    }

    private static InputQueue Queue => World.Current.Service<InputQueue>();

    public static bool IsHeld(Key key) => Queue.Held.Contains(key);

    /// <summary>True in the one frame in which the key went down.</summary>
    public static bool WasPressed(Key key) => Queue.Pressed.Contains(key);

    /// <summary>True in the one frame in which the key came up.</summary>
    public static bool WasReleased(Key key) => Queue.Released.Contains(key);
}
