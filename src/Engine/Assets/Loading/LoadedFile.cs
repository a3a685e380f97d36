namespace Engine;

/// <summary>One file's objects, shared by every handle and every other file that uses them.</summary>
internal sealed class LoadedFile(AssetLocation location)
{
    public AssetLocation Location { get; } = location;

    public int Users { get; set; }

    /// <summary>By the address that this file uses for them.</summary>
    public Dictionary<string, LoadedFile> Dependencies { get; } = [];

    /// <summary>Null until built.</summary>
    public EngineObject[]? Objects { get; set; }

    public Task? Loading { get; set; }

    /// <summary>The first object of the type, with the name if one is given. A template also answers for its root's components.</summary>
    public EngineObject? Find(Type type, string? part)
    {
        if (Objects is [Entity template] && type.IsSubclassOf(typeof(Behaviour)))
            return template.GetAll<Behaviour>().Find(type.IsInstanceOfType);

        return Objects?.Skip(part is null ? 0 : 1).FirstOrDefault(found => type.IsInstanceOfType(found) && (part is null || found.Name == part));
    }

    public T Get<T>(string? part = null) => Find(typeof(T), part) is T found
        ? found
        : throw new AssetException($"\"{Location.Address}\" holds no {typeof(T).Name}{(part is null ? "" : $" named \"{part}\"")}.");

    public bool Reaches(LoadedFile other) => this == other || Dependencies.Values.Any(next => next.Objects is null && next.Reaches(other));
}
