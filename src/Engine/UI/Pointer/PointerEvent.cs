using System.Numerics;

namespace Engine;

/// <summary>The pointer as a handler sees it, in <see cref="Screen"/> units. The object is reused: read it during the call.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>The movement since the previous event, or since the press as a drag begins. One frame's movement is one event.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel; y is positive away from the user.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>The topmost entity under the pointer.</summary>
    public Entity? Hit { get; set; }

    /// <summary>The position in the local space of <paramref name="space"/>.</summary>
    public Vector2 PositionIn(Transform space) => space.InverseTransformPoint(new Vector3(Position, 0)).AsVector2();
}
