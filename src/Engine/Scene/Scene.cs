namespace Engine;

/// <summary>A named set of root entities that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<Entity> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public IReadOnlyList<Entity> Roots => _roots;

    /// <summary>Raised once, after the scene's entities are destroyed.</summary>
    public event Action? Unloaded;

    internal void Add(Entity root) => _roots.Add(root);

    internal void Remove(Entity root) => _roots.Remove(root);

    internal void DestroyRoots()
    {
        while (_roots.Find(static root => !root.IsDying) is { } root)
            root.DestroyNow();
    }

    internal void Unload()
    {
        IsLoaded = false;
        DestroyRoots();
        Unloaded?.Invoke();
        Unloaded = null;
    }
}
