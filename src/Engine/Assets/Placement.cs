using System.Numerics;

namespace Engine;

/// <summary>Where a new instance is put.</summary>
/// <param name="Parent">Null for the root of the active scene.</param>
/// <param name="InWorldSpace">Reads the template's pose as a world pose rather than as one relative to the parent.</param>
public readonly record struct Placement(Transform? Parent = null, bool InWorldSpace = false)
{
    /// <summary>Puts the instance at a world position and rotation.</summary>
    public Placement(Vector3 position, Quaternion rotation, Transform? parent = null)
        : this(parent) => Pose = (position, rotation);

    public (Vector3 Position, Quaternion Rotation)? Pose { get; }
}
