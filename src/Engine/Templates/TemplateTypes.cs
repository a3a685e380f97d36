using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Reflection;

namespace Engine;

/// <summary>
/// The component and data asset types that files may name: those of the application's own assemblies, and those of the game
/// modules that were added. A world has one as a service. Safe on any thread.
/// </summary>
public sealed class TemplateTypes
{
    private ImmutableList<TypeIndex> _modules = [];

    // The types found so far, for the modules as they were then, begun afresh when they change: templates name the same few types
    // many times over.
    private Found _found = new([]);

    /// <summary>Lets files name the types of a game module. They come before any namesake that was there already.</summary>
    public void Add(Assembly module) => ImmutableInterlocked.Update(ref _modules, modules => modules.Insert(0, new TypeIndex(module)));

    /// <summary>Lets go of a game module, so that it can be unloaded.</summary>
    public void Remove(Assembly module)
    {
        ImmutableInterlocked.Update(ref _modules, modules => modules.RemoveAll(index => index.Assembly == module));

        // What was found holds the module's types, which would keep it loaded.
        _found = new Found(_modules);
    }

    /// <summary>The one type of that <paramref name="kind"/> whose full name ends in <paramref name="name"/>.</summary>
    internal Type Find(string name, Type kind, SourceValue place)
    {
        var modules = _modules;
        var known = _found;
        if (known.Modules != modules)
        {
            // Unless another look-up or a module's removal has put in a table meanwhile.
            var fresh = new Found(modules);
            Interlocked.CompareExchange(ref _found, fresh, known);
            known = fresh;
        }

        if (known.Types.TryGetValue((name, kind), out var type))
            return type;

        return known.Types[(name, kind)] = Search(modules, name, kind, place);
    }

    private static Type Search(ImmutableList<TypeIndex> modules, string name, Type kind, SourceValue place)
    {
        var found = modules.Select(Matches).FirstOrDefault(types => types.Length > 0) ?? [.. TypeIndex.OfApplication.SelectMany(Matches)];
        return found switch
        {
            [var only] => only,
            [] => throw place.Error($"there is no {(kind == typeof(Behaviour) ? "component" : "data asset")} type \"{name}\"."),
            _ => Array.Find(found, type => type.FullName == name)
                ?? throw place.Error($"\"{name}\" could be {string.Join(" or ", found.Select(type => type.FullName))}; write more of it."),
        };

        Type[] Matches(TypeIndex index) => [.. index.Named(name).Where(type => type.IsSubclassOf(kind))];
    }

    private sealed class Found(ImmutableList<TypeIndex> modules)
    {
        public ImmutableList<TypeIndex> Modules { get; } = modules;

        public ConcurrentDictionary<(string Name, Type Kind), Type> Types { get; } = [];
    }
}
