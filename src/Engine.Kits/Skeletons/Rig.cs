namespace Engine.Kits;

/// <summary>A jointed character as its file describes it: bones, the slots on them, skins that fill the slots, and motions.</summary>
public sealed class Rig : DataAsset
{
    /// <summary>The skin that fills whatever the skin being worn leaves open.</summary>
    public const string DefaultSkinName = "default";

    /// <summary>What the attachments are drawn with; null for the standard material.</summary>
    public Material? Material;

    /// <summary>Each after its parent.</summary>
    public List<RigBone> Bones = [];

    /// <summary>From back to front.</summary>
    public List<RigSlot> Slots = [];

    public Dictionary<string, Motion> Motions = [];

    private Dictionary<string, Skin> _skins = [];

    public Skin? DefaultSkin => FindSkin(DefaultSkinName);

    /// <summary>By skin, slot and attachment name.</summary>
    [Stored(Name = "Skins")]
    private Dictionary<string, Dictionary<string, Dictionary<string, Attachment>>> WrittenSkins { get; set; } = [];

    public Skin? FindSkin(string? name) => name is null ? null : _skins.GetValueOrDefault(name);

    protected override void Link()
    {
        HashSet<string> bones = [];
        foreach (var bone in Bones)
        {
            Require(bone.Parent == "" || bones.Contains(bone.Parent), $"\"{bone.Name}\" must follow its parent \"{bone.Parent}\".");
            Require(bones.Add(bone.Name), $"there are two bones \"{bone.Name}\".");
        }

        foreach (string bone in Slots.Select(slot => slot.Bone).Concat(Motions.Values.SelectMany(motion => motion.Bones.Keys)))
            Require(bones.Contains(bone), $"there is no bone \"{bone}\".");

        _skins = WrittenSkins.Keys.ToDictionary(name => name, ReadSkin);
    }

    private Skin ReadSkin(string name)
    {
        var skin = new Skin(name);
        foreach (var (slot, attachments) in WrittenSkins[name])
        {
            Require(Slots.Exists(known => known.Name == slot), $"there is no slot \"{slot}\".");
            foreach (var (key, attachment) in attachments)
                skin.Attachments[(slot, key)] = attachment;
        }

        return skin;
    }
}
