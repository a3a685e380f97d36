using System.Reflection;

namespace Engine;

/// <summary>One file's objects, shared by every handle and every other file that uses them.</summary>
internal sealed class LoadedFile(AssetLocation location)
{
    public AssetLocation Location { get; } = location;

    public int Users { get; set; }

    /// <summary>Set once new loads no longer share it.</summary>
    public bool IsRetired { get; set; }

    /// <summary>By the address that this file uses for them. Complete once <see cref="Draft"/> is set.</summary>
    public Dictionary<string, LoadedFile> Dependencies { get; } = [];

    /// <summary>Ends when the file and all it refers to are decoded.</summary>
    public Task? Decoding { get; set; }

    /// <summary>Held from decoding to building.</summary>
    public AssetDraft? Draft { get; set; }

    /// <summary>Null until built.</summary>
    public EngineObject[]? Objects { get; set; }

    /// <summary>The first object of the type, with the name if one is given. A template also answers for its root's components.</summary>
    public EngineObject? Find(Type type, string? part) => Objects switch
    {
        [Entity template] when type.IsSubclassOf(typeof(Behaviour)) => template.GetAll<Behaviour>().Find(type.IsInstanceOfType),
        _ when part is null => Objects?.FirstOrDefault(type.IsInstanceOfType),
        _ => Objects?.Skip(1).FirstOrDefault(found => type.IsInstanceOfType(found) && found.Name == part),
    };

    public T Get<T>(string? part) => Find(typeof(T), part) is T found
        ? found
        : throw new AssetException($"\"{Location.Address}\" holds no {typeof(T).Name}{(part is null ? "" : $" named \"{part}\"")}.");

    /// <inheritdoc cref="AssetResolver"/>
    public EngineObject? Resolve(string address, Type type)
    {
        var (name, part) = AssetAddress.Split(address);
        return Dependencies.GetValueOrDefault(name)?.Find(type, part);
    }

    public bool Reaches(LoadedFile other) => this == other || Dependencies.Values.Any(next => next.Objects is null && next.Reaches(other));

    /// <summary>Whether this or a file it refers to holds an object of the module's. A template that is not built yet might.</summary>
    public bool MayUse(Assembly module) => Objects is null
        ? TemplateFile.Handles(Location.Address)
        : Objects.SelectMany(Pieces).Any(piece => piece.GetType().Assembly == module)
            || Dependencies.Values.Any(next => next.MayUse(module));

    private static IEnumerable<EngineObject> Pieces(EngineObject built) => built switch
    {
        Entity template => template.GetAllInChildren<Behaviour>(includeInactive: true),
        SceneTemplate scene => Pieces(scene.Holder),
        _ => [built],
    };
}
