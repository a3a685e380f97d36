namespace Engine;

/// <summary>The labels that are on show, to be refreshed when something changes that they all depend on.</summary>
internal sealed class ShownLabels
{
    private readonly HashSet<Label> _labels = [];

    public ShownLabels()
    {
        GlyphQuads.Current.Atlas.Emptied += () => Refresh(static label => label.MarkMaterialDirty());
        TextLanguage.Changed += () => Refresh(static label => label.MarkLayoutDirty());
    }

    public static ShownLabels Current => World.Current.Service<ShownLabels>();

    public void Add(Label label) => _labels.Add(label);

    public void Remove(Label label) => _labels.Remove(label);

    private void Refresh(Action<Label> mark)
    {
        // A copy, since whoever listens to a label may switch labels on or off.
        foreach (var label in _labels.ToArray())
        {
            label.MarkVerticesDirty();
            mark(label);
        }
    }
}
