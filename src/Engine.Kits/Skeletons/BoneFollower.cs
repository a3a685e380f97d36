using System.Numerics;

namespace Engine.Kits;

/// <summary>Keeps its entity on a bone of a puppet, so that what is below it is carried along.</summary>
public sealed class BoneFollower : Behaviour
{
    public Puppet? Puppet;
    public string BoneName = "";

    /// <summary>Off for something that hangs from the bone and stays upright.</summary>
    public bool FollowsRotation = true;

    private Bone? _bone;

    /// <summary>Looks the bone up and moves there. It happens at start; call it after a change of the puppet or the name.</summary>
    public void Bind()
    {
        _bone = Puppet?.Skeleton?.FindBone(BoneName);
        if (_bone is null && Puppet.Exists())
            EngineLog.Error($"'{Puppet.Name}' has no bone \"{BoneName}\".", this);
        Follow();
    }

    protected override void WhenStarted() => Bind();

    protected override void EachLateFrame() => Follow();

    private void Follow()
    {
        if (_bone is null || !Puppet.Exists())
            return;

        var world = Puppet.BoneToWorld(_bone);
        Transform.Position = world.Translation;
        if (!FollowsRotation)
            return;

        // Measured in the parent's space, so that it also holds for a character that is mirrored to face the other way.
        var along = Vector3.TransformNormal(Vector3.UnitX, Transform.Parent is { } parent ? world * parent.WorldToLocal : world);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
    }
}
