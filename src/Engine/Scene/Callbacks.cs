/*
 * Gives each callback a bit of its own, so that one value can hold all that a component overrides
 * and a mask can test it.
 */
namespace Engine;

/// <summary>The callbacks of a <see cref="Behaviour"/>, as a set.</summary>
[Flags]
internal enum Callbacks : ushort
{
    None = 0,
    Created = 1 << 0,
    Enabled = 1 << 1,
    Started = 1 << 2,
    PhysicsStep = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    Disabled = 1 << 6,
    Destroyed = 1 << 7,
    FocusChanged = 1 << 8,
    PauseChanged = 1 << 9,
    Quitting = 1 << 10,
    RectChanged = 1 << 11,
    ParentChanged = 1 << 12,
    ChildrenChanged = 1 << 13,
    Discarded = 1 << 14,
    /// <summary>
    /// Bits 8, 16 and 32, together 56; Started is not among them.
    /// </summary>
    PerFrame = PhysicsStep | Frame | LateFrame,
}
