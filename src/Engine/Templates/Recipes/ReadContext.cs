namespace Engine;

/// <summary>What the reading of one file needs and finds: the types it may name, and the assets it depends on.</summary>
internal sealed class ReadContext(string address, TemplateTypes types)
{
    public TemplateTypes Types => types;

    /// <summary>Each with the place that first names it.</summary>
    public OrderedDictionary<AssetDependency, SourceValue> Dependencies { get; } = [];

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
        if (!EntityPaths.IsRelative(written))
            return written;

        List<string> steps = [.. address.Split('/').SkipLast(1)];
        foreach (string step in written.Split('/'))
        {
            if (step == ".." && steps.Count == 0)
                throw value.Error($"\"{written}\" leads out of the content.");
            if (step == "..")
                steps.RemoveAt(steps.Count - 1);
            else if (step != ".")
                steps.Add(step);
        }

        return string.Join('/', steps);
    }
}
