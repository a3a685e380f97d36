namespace Engine.Kits;

/// <summary>A slot of one skeleton, with what it shows now.</summary>
public sealed class Slot
{
    internal Slot(RigSlot rest, Bone bone)
    {
        Name = rest.Name;
        SetupKey = (rest.Name, rest.Attachment ?? rest.Name);
        Bone = bone;
    }

    public string Name { get; }

    public Bone Bone { get; }

    public Attachment? Attachment { get; internal set; }

    internal (string Slot, string Name) SetupKey { get; }
}
