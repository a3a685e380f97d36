namespace Engine;

/// <summary>
/// A template (.prefab), scene (.scene) or data asset (.asset) that has been read and checked, and can be built once its
/// <see cref="Dependencies"/> are at hand. Every fault of the file is a <see cref="TemplateException"/>.
/// </summary>
public sealed class TemplateFile
{
    private const string TemplateExtension = ".prefab";
    private const string SceneExtension = ".scene";
    private const string DataExtension = ".asset";

    private readonly ReadContext _context;
    private readonly string _name;
    private readonly Func<Func<AssetDependency, EngineObject?>, EngineObject> _build;

    private TemplateFile(string address, SourceValue root, TemplateTypes types)
    {
        _context = new ReadContext(address, types);
        _name = Path.GetFileNameWithoutExtension(address);
        _build = Path.GetExtension(address) switch
        {
            TemplateExtension => ReadTemplate(root),
            SceneExtension => ReadScene(root),
            DataExtension => ReadData(root),
            _ => throw new ArgumentException($"\"{address}\" is not a template, scene or data asset.", nameof(address)),
        };
    }

    /// <summary>The templates and assets that the file names, each once.</summary>
    public IReadOnlyList<AssetDependency> Dependencies => _context.Dependencies.Keys;

    public static bool Handles(string address) => Path.GetExtension(address) is TemplateExtension or SceneExtension or DataExtension;

    /// <summary>Reads a file and checks its names and values. Runs none of the game's code, and may be called on any thread.</summary>
    public static TemplateFile Parse(string address, ReadOnlyMemory<byte> bytes, TemplateTypes types) =>
        new(address, new SourceText(address, bytes).Parse(), types);

    /// <summary>
    /// Makes a dormant <see cref="Entity"/>, a <see cref="SceneTemplate"/> or an enabled <see cref="DataAsset"/>, for the caller to
    /// destroy. Main thread only.
    /// </summary>
    /// <param name="resolve">Gives a dependency, or null when it is missing. What it gives must outlive the result and its copies.</param>
    public EngineObject Build(Func<AssetDependency, EngineObject?> resolve)
    {
        var built = _build(resolve);
        (built as DataAsset)?.Enable();
        return built;
    }

    /// <summary>Throws what <see cref="Build"/> would, but runs no callback and keeps nothing.</summary>
    public void Validate(Func<AssetDependency, EngineObject?> resolve) => _build(resolve).DestroyNow();

    /// <summary>A fault at the place that names <paramref name="dependency"/>, for what only the loader can see, such as a cycle.</summary>
    public TemplateException ErrorAt(AssetDependency dependency, string problem) => _context.Dependencies[dependency].Error(problem);

    /// <summary>A fault for each <see cref="AssetLink"/> that leads nowhere. No load would find these, since none follows a link.</summary>
    public IEnumerable<TemplateException> DanglingLinks(Func<string, bool> exists) =>
        _context.Links.Where(link => !exists(link.Address)).Select(link => link.Place.Error($"there is no asset at \"{link.Address}\"."));

    internal static bool IsTemplate(string address) => address.EndsWith(TemplateExtension, StringComparison.Ordinal);

    private Func<Func<AssetDependency, EngineObject?>, EngineObject> ReadTemplate(SourceValue root)
    {
        var recipe = new EntityRecipe(root, _context, _name);
        return resolve => BuildTree(new BuildContext(resolve), build => recipe.Make(null, build));
    }

    private Func<Func<AssetDependency, EngineObject?>, EngineObject> ReadScene(SourceValue root)
    {
        var recipes = root.AsObject() is [{ Key.Text: "entities" } entities]
            ? EntityRecipe.ReadAll(entities.AsArray(), _context)
            : throw root.Error("a scene is written as { \"entities\": [ ... ] }.");
        return resolve => new SceneTemplate(_name, BuildTree(new BuildContext(resolve) { IsScene = true }, build =>
        {
            var holder = build.MakeEntity(null, null, root);
            foreach (var recipe in recipes)
                recipe.Make(holder.Transform, build);
        }));
    }

    private Func<Func<AssetDependency, EngineObject?>, EngineObject> ReadData(SourceValue root)
    {
        var recipe = new AssetRecipe(root, typeof(DataAsset), _context);
        return resolve => root.Blame(() =>
        {
            var asset = (DataAsset)recipe.Make(_name, new BuildContext(resolve));
            asset.Link();
            return asset;
        });
    }

    private static Entity BuildTree(BuildContext build, Action<BuildContext> makeEntities)
    {
        try
        {
            makeEntities(build);
            build.FillComponents();
            return build.Root!;
        }
        catch
        {
            build.Root?.DestroyNow();
            throw;
        }
    }
}
