namespace Engine;

/// <summary>What the reading of one file needs and finds: the types it may name, and the assets it depends on.</summary>
internal sealed class ReadContext(string address, TemplateTypes types)
{
    public TemplateTypes Types => types;

    /// <summary>Each with the place that first names it.</summary>
    public OrderedDictionary<AssetDependency, SourceValue> Dependencies { get; } = [];

    /// <summary>The addresses of the asset references, which are not loaded with the file.</summary>
    public List<(string Address, SourceValue Place)> Links { get; } = [];

    public string Link(SourceValue value)
    {
        Links.Add((Absolute(value), value));
        return Links[^1].Address;
    }

    public AssetDependency Require(SourceValue value, Type type)
    {
        var dependency = new AssetDependency(Absolute(value), type);
        if (dependency.Address == address)
            throw value.Error("a file cannot depend on itself.");

        Dependencies.TryAdd(dependency, value);
        return dependency;
    }

    public AssetDependency RequireTemplate(SourceValue value) =>
        TemplateFile.IsTemplate(value.AsString())
            ? Require(value, typeof(Entity))
            : throw value.Expected("\"@\" and an entity's name, or the address of a .prefab");

    private string Absolute(SourceValue value)
    {
        string written = value.AsString();
        if (written.Length == 0)
            throw value.Expected("an address or null");

        string whole = AssetAddress.Resolve(written, address);
        return whole.Split('/') is ["..", ..] ? throw value.Error($"\"{written}\" leads out of the content.") : whole;
    }
}
