namespace Engine.Kits;

/// <summary>One character of a rig: the pose of its bones, the skin it wears and what its slots show.</summary>
public sealed class Skeleton
{
    private readonly List<Bone> _bones = [];
    private readonly Slot[] _slots;

    public Skeleton(Rig rig)
    {
        Rig = rig;
        foreach (var bone in rig.Bones)
            _bones.Add(new Bone(bone, FindBone(bone.Parent)));
        _slots = [.. rig.Slots.Select(slot => new Slot(slot, FindBone(slot.Bone)!))];
    }

    public Rig Rig { get; }

    /// <summary>Worn over the rig's default skin. A change shows after <see cref="ResetSlots"/>.</summary>
    public Skin? Skin { get; set; }

    /// <summary>From back to front.</summary>
    public ReadOnlySpan<Slot> Slots => _slots;

    public Bone? FindBone(string? name) => _bones.Find(bone => bone.Name == name);

    public Slot? FindSlot(string? name) => Array.Find(_slots, slot => slot.Name == name);

    /// <summary>Fills each slot with the attachment that the rig names for it, from the skin or else from the default skin.</summary>
    public void ResetSlots()
    {
        foreach (var slot in _slots)
            slot.Attachment = From(Skin, slot) ?? From(Rig.DefaultSkin, slot);

        static Attachment? From(Skin? skin, Slot slot) => skin?.Attachments.GetValueOrDefault(slot.SetupKey);
    }

    /// <summary>Puts the bones where a motion has them at that time, or at rest without one.</summary>
    public void Pose(Motion? motion, float time)
    {
        foreach (var bone in _bones)
            bone.PoseAt(motion?.Bones.GetValueOrDefault(bone.Name), time);
    }
}
