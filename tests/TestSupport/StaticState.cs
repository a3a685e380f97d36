using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace TestSupport;

/// <summary>
/// Gives every test the shell's static state as a new process would have it: each static field gets its first value
/// back, and each collection or plain object that such a field held gets its first contents back.
/// </summary>
public static class StaticState
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Assembly> s_shell = [Assembly.Load("Framework"), Assembly.Load("Providers"), Assembly.Load("Engine.Kits")];
    private static readonly HashSet<Type> s_known = [];
    private static readonly List<Action> s_restores = [];

    static StaticState()
    {
        // Test types count too, for the singletons that they close: Base<T> has its own statics for each T.
        foreach (var assembly in s_shell.Append(Assembly.GetEntryAssembly()!))
        {
            foreach (var type in assembly.GetTypes())
                Track(type);
        }

        // Singleton<T> is also closed over types that do not derive from it.
        if (Type.GetType("Framework.Singleton`1, Framework") is { } singleton)
        {
            foreach (var type in s_shell.SelectMany(assembly => assembly.GetExportedTypes()))
            {
                if (type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false } && type.GetConstructor([]) is not null)
                    Track(singleton.MakeGenericType(type));
            }
        }
    }

    /// <summary>Adds a closed generic type that no type derives from, before its first use.</summary>
    public static void Track(Type? type)
    {
        if (type is null || type.ContainsGenericParameters || !s_known.Add(type))
            return;

        Track(type.BaseType);
        if (!s_shell.Contains(type.Assembly) || type.IsDefined(typeof(CompilerGeneratedAttribute)))
            return;

        foreach (var field in type.GetFields(BindingFlags.Static | Declared).Where(field => !field.IsLiteral))
            Remember(field, owner: null);
    }

    public static void Reset()
    {
        foreach (var restore in s_restores)
            restore();
    }

    private static void Remember(FieldInfo field, object? owner)
    {
        object? first = field.GetValue(owner);
        if (!field.IsInitOnly)
            s_restores.Add(() => field.SetValue(owner, first));

        if (first is IDictionary { IsReadOnly: false } map)
        {
            var entries = map.Keys.Cast<object>().Select(key => (Key: key, Value: map[key])).ToList();
            s_restores.Add(() =>
            {
                map.Clear();
                entries.ForEach(entry => map[entry.Key] = entry.Value);
            });
        }
        else if (first is IList { IsFixedSize: false } list)
        {
            var items = list.Cast<object>().ToList();
            s_restores.Add(() =>
            {
                list.Clear();
                items.ForEach(item => list.Add(item));
            });
        }
        else if (first is Array { Rank: 1, Length: > 0 } array)
        {
            var items = (Array)array.Clone();
            s_restores.Add(() => items.CopyTo(array, 0));
        }
        else if (first is IEnumerable others and not string && !others.Cast<object>().Any() && first.GetType().GetMethod("Clear", []) is { } clear)
        {
            s_restores.Add(() => clear.Invoke(first, null));
        }
        else if (owner is null && first?.GetType() is { IsClass: true } kind && s_shell.Contains(kind.Assembly))
        {
            foreach (var member in kind.GetFields(BindingFlags.Instance | Declared))
                Remember(member, first);
        }
    }
}
