using System.Numerics;

namespace Engine.Kits;

/// <summary>A bone of one skeleton, as it is posed now.</summary>
public sealed class Bone
{
    private readonly RigBone _rest;
    private readonly Bone? _parent;

    internal Bone(RigBone rest, Bone? parent)
    {
        _rest = rest;
        _parent = parent;
    }

    public string Name => _rest.Name;

    /// <summary>From the bone's space to the skeleton's.</summary>
    public Matrix3x2 Pose { get; private set; }

    /// <summary>The parent is posed first.</summary>
    internal void PoseAt(BoneKeys? keys, float time)
    {
        var shift = keys is null ? Vector2.Zero : new Vector2(keys.X.Evaluate(time), keys.Y.Evaluate(time));
        float degrees = _rest.Rotation + (keys?.Rotation.Evaluate(time) ?? 0);
        var local = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) with { Translation = _rest.Position + shift };
        Pose = _parent is null ? local : local * _parent.Pose;
    }
}
