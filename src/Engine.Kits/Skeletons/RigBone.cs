using System.Numerics;

namespace Engine.Kits;

/// <summary>A bone at rest, in the space of its parent.</summary>
public sealed class RigBone
{
    public string Name = "";

    /// <summary>Empty for a bone that hangs on the puppet itself.</summary>
    public string Parent = "";

    public Vector2 Position;
    public float Rotation;
}
