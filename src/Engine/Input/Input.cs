using System.Numerics;

namespace Engine;

/// <summary>The state of the keys and the pointer in this frame.</summary>
public static class Input
{
    public static Vector2 PointerPosition => Queue.PointerPosition;

    private static InputQueue Queue => World.Current.Service<InputQueue>();

    public static bool IsHeld(Key key) => Queue.Held.Contains(key);

    /// <summary>True in the one frame in which the key went down.</summary>
    public static bool WasPressed(Key key) => Queue.Pressed.Contains(key);

    /// <summary>True in the one frame in which the key came up.</summary>
    public static bool WasReleased(Key key) => Queue.Released.Contains(key);
}
