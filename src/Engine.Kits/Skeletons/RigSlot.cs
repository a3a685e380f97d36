namespace Engine.Kits;

/// <summary>A place on a bone that shows one attachment.</summary>
public sealed class RigSlot
{
    public string Name = "";
    public string Bone = "";

    /// <summary>The name under which skins hold its attachment; null for the slot's own name.</summary>
    public string? Attachment;
}
