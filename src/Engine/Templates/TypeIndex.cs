using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Text.Json;

namespace Engine;

/// <summary>An assembly's types by name. It reads the metadata, since loading every type would slow the start.</summary>
internal sealed class TypeIndex
{
    private static readonly Lazy<TypeIndex[]> s_application = new(IndexApplication);

    private readonly Dictionary<string, List<int>> _tokens = [];

    public unsafe TypeIndex(Assembly assembly)
    {
        Assembly = assembly;
        if (!assembly.TryGetRawMetadata(out byte* metadata, out int length))
            throw new ArgumentException($"The types of {assembly.GetName().Name} cannot be listed.", nameof(assembly));

        var reader = new MetadataReader(metadata, length);
        foreach (var handle in reader.TypeDefinitions)
        {
            // The first row is no type, but holds the assembly's global members.
            var type = reader.GetTypeDefinition(handle);
            if (type.BaseType.IsNil)
                continue;

            string name = reader.GetString(type.Name);
            if (!_tokens.TryGetValue(name, out var tokens))
                _tokens[name] = tokens = [];
            tokens.Add(MetadataTokens.GetToken(handle));
        }
    }

    /// <summary>The engine and those of the application's projects that stand on it.</summary>
    public static TypeIndex[] OfApplication => s_application.Value;

    public Assembly Assembly { get; }

    /// <summary>The types whose full name is <paramref name="name"/> or ends in a dot and it.</summary>
    public IEnumerable<Type> Named(string name) =>
        from token in _tokens.GetValueOrDefault(name[(name.LastIndexOf('.') + 1)..], [])
        let type = Assembly.ManifestModule.ResolveType(token)
        where !type.ContainsGenericParameters && $".{type.FullName!.Replace('+', '.')}".EndsWith($".{name}", StringComparison.Ordinal)
        select type;

    private static TypeIndex[] IndexApplication()
    {
        var engine = typeof(TypeIndex).Assembly;
        return
        [
            .. ProjectAssemblies()
                .Select(Assembly.Load)
                .Where(assembly => assembly.GetReferencedAssemblies().Any(reference => reference.Name == engine.GetName().Name))
                .Prepend(engine)
                .Select(assembly => new TypeIndex(assembly)),
        ];
    }

    /// <summary>From the application's dependency manifest: the assemblies loaded so far would miss those that only files name.</summary>
    private static List<string> ProjectAssemblies()
    {
        string path = ((string?)AppContext.GetData("APP_CONTEXT_DEPS_FILES"))?.Split(';')[0] ?? "";
        if (!File.Exists(path))
            return [];

        using var manifest = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = manifest.RootElement;
        var target = root.GetProperty("targets").GetProperty(root.GetProperty("runtimeTarget").GetProperty("name").GetString()!);
        List<string> names = [];
        foreach (var library in root.GetProperty("libraries").EnumerateObject())
        {
            bool isProject = library.Value.GetProperty("type").ValueEquals("project");
            if (isProject && target.GetProperty(library.Name).TryGetProperty("runtime", out var files))
                names.AddRange(files.EnumerateObject().Select(file => Path.GetFileNameWithoutExtension(file.Name)));
        }

        return names;
    }
}
