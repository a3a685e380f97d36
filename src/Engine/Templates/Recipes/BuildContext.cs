namespace Engine;

/// <summary>One building of a file. Every entity and component is made before any is filled, so any can point at any.</summary>
internal sealed class BuildContext(Func<AssetDependency, EngineObject?> resolve)
{
    // Nested templates multiply, so a few small files could otherwise ask for more than memory or the stack holds.
    private const int MaxDepth = 100;
    private const int MaxEntities = 50_000;

    private readonly List<Entity> _named = [];
    private readonly List<(Behaviour Target, Action<object, BuildContext> Fill)> _fills = [];
    private Entity? _holder;
    private int _entityCount;

    /// <summary>The first entity made; all others lie below it.</summary>
    public Entity? Root { get; private set; }

    /// <summary>True when the root only holds the entities of a scene together, and is not one of them.</summary>
    public bool IsScene { get; init; }

    public EngineObject Resolve(AssetDependency dependency, SourceValue place)
    {
        var asset = place.Blame(() => resolve(dependency));
        if (!asset.Exists())
            throw place.Error($"there is no {dependency.Type.Name} at \"{dependency.Address}\".");

        return dependency.Type.IsInstanceOfType(asset)
            ? asset
            : throw place.Error($"\"{dependency.Address}\" is a {asset.GetType().Name}, not a {dependency.Type.Name}.");
    }

    /// <summary>Makes an empty entity, or a copy of <paramref name="template"/>.</summary>
    public Entity MakeEntity(Entity? template, Transform? parent, SourceValue place)
    {
        var inner = template is null ? [] : EntityPaths.Below(template).ToArray();
        int depth = inner is [.., var deepest] ? deepest.Depth : 0;
        for (var above = parent; above is not null; above = above.Parent)
            depth++;
        _entityCount += 1 + inner.Length;
        if (depth > MaxDepth || _entityCount > MaxEntities)
            throw place.Error($"a file may make at most {MaxEntities} entities, nested at most {MaxDepth} deep.");

        var entity = template is not null ? place.Blame(() => template.CopyDormant(parent))
            : parent is null ? Entity.Dormant("")
            : new Entity("", parent);
        Root ??= entity;
        _named.Add(entity);
        return entity;
    }

    public void FillLater(Behaviour target, Action<object, BuildContext> fill) => _fills.Add((target, fill));

    public void FillComponents()
    {
        foreach (var (target, fill) in _fills)
        {
            _holder = target.Entity;
            fill(target, this);
        }
    }

    /// <summary>What "@" and a path mean to the component being filled.</summary>
    public Entity FindEntity(string path, SourceValue place)
    {
        if (Root is null || _holder is null)
            throw place.Error("a data asset has no entities to point at.");

        var found = path.Length == 0 ? Root
            : EntityPaths.IsRelative(path) ? EntityPaths.Follow(_holder, path, place)
            : EntityPaths.Search(Root, path, place, _named);
        return found == Root && IsScene ? throw place.Error("a scene has no single root to point at.") : found;
    }
}
