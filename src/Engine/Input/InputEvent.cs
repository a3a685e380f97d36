using System.Numerics;

namespace Engine;

/// <summary>One thing the user did.</summary>
/// <param name="Position">For pointer and wheel events, the point in <see cref="Screen"/> units.</param>
/// <param name="Scroll">For wheel events, the notches turned; y is positive away from the user.</param>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, Vector2 Scroll = default, Key Key = Key.None, string Text = "");
