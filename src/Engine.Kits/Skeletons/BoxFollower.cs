using System.Numerics;

namespace Engine.Kits;

/// <summary>Follows the outline that a slot of a puppet holds, and tells what hits it.</summary>
public sealed class BoxFollower : Behaviour
{
    public Puppet? Puppet;
    public string SlotName = "";

    private Slot? _slot;

    /// <summary>Looks the slot up. It happens at start; call it after a change of the puppet or the name.</summary>
    public void Bind()
    {
        _slot = Puppet?.Skeleton?.FindSlot(SlotName);
        if (_slot is null && Puppet.Exists())
            EngineLog.Error($"'{Puppet.Name}' has no slot \"{SlotName}\".", this);
    }

    /// <summary>Whether a point of the world lies inside the outline, as the bones are posed now.</summary>
    public bool Contains(Vector2 point)
    {
        if (_slot?.Attachment is not { Outline: [_, _, .., var last] outline } box || !Puppet.Exists())
            return false;

        var toWorld = new Matrix4x4(box.Placement) * Puppet.BoneToWorld(_slot.Bone);
        var from = Vector2.Transform(last, toWorld) - point;
        bool inside = false;
        foreach (var corner in outline)
        {
            // Counts the edges that a ray to the right crosses.
            var to = Vector2.Transform(corner, toWorld) - point;
            if ((from.Y > 0) != (to.Y > 0) && float.Lerp(from.X, to.X, from.Y / (from.Y - to.Y)) > 0)
                inside = !inside;
            from = to;
        }

        return inside;
    }

    protected override void WhenStarted() => Bind();
}
