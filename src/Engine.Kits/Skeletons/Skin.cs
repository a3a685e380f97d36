namespace Engine.Kits;

/// <summary>A set of attachments, each for a slot and under a name.</summary>
public sealed class Skin(string name)
{
    public string Name => name;

    public Dictionary<(string Slot, string Name), Attachment> Attachments { get; } = [];

    /// <summary>Takes over the attachments of another skin, in place of any of the same slot and name.</summary>
    public void Add(Skin? other)
    {
        foreach (var (key, attachment) in other?.Attachments ?? [])
            Attachments[key] = attachment;
    }
}
