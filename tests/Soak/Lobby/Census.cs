using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;
using Framework.Logic.UI;

namespace Soak;

/// <summary>
/// Counts what the world and the shell's statics hold on to: engine objects by type, hooks by the method that they call, and
/// asset handles. It follows references instead of asking known lists, so it needs no upkeep and misses no list.
/// </summary>
internal sealed class Census
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] s_application = ["Engine", "Engine.Kits", "Framework", "Providers"];

    private readonly Dictionary<string, int> _counts = [];

    public int this[string kind] => _counts.Where(count => count.Key.StartsWith(kind)).Sum(count => count.Value);

    public static Census Take()
    {
        var census = new Census();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object?>(Statics().Append(World.Current));
        while (pending.TryPop(out object? held))
        {
            if (held is null || !seen.Add(held) || IsKeptByDesign(held))
                continue;

            if (NameOf(held) is { } name)
                census._counts[name] = census._counts.GetValueOrDefault(name) + 1;
            foreach (object? next in HeldBy(held))
                pending.Push(next);
        }

        return census;
    }

    /// <summary>What there is more of than in <paramref name="earlier"/>.</summary>
    public List<string> Beyond(Census earlier) =>
    [
        .. from count in _counts
           let before = earlier._counts.GetValueOrDefault(count.Key)
           where count.Value > before
           select $"{count.Key} ({before} -> {count.Value})",
    ];

    /// <summary>The shell never releases an atlas, and takes a new handle for each use.</summary>
    private static bool IsKeptByDesign(object held) => held is AssetHandle { Result: UAtlasData };

    private static string? NameOf(object held) => held switch
    {
        EngineObject thing => $"object {thing.GetType().Name}{(thing.Exists() ? "" : ", destroyed")}",
        AssetHandle { IsValid: true } handle => $"handle {handle.Result}",
        Delegate { HasSingleTarget: true } hook => $"hook {hook.Method.DeclaringType?.Name}.{hook.Method.Name}",
        _ => null,
    };

    private static IEnumerable<object?> Statics() =>
        from type in s_application.Select(Assembly.Load).SelectMany(assembly => assembly.GetTypes()).SelectMany(WithBases).Distinct()
        where !type.ContainsGenericParameters && IsFollowed(type) && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        from field in type.GetFields(BindingFlags.Static | Declared)
        select field.GetValue(null);

    private static IEnumerable<object?> HeldBy(object held) => held switch
    {
        Delegate { HasSingleTarget: true } hook => [hook.Target],
        Delegate hooks => hooks.GetInvocationList(),
        Array array => MayHold(array.GetType().GetElementType()!) ? array.Cast<object?>() : [],
        _ => WithBases(held.GetType()).Where(IsFollowed)
            .SelectMany(type => type.GetFields(BindingFlags.Instance | Declared))
            .Where(field => MayHold(field.FieldType))
            .Select(field => field.GetValue(held)),
    };

    private static IEnumerable<Type> WithBases(Type type) => type.BaseType is { } parent ? WithBases(parent).Prepend(type) : [type];

    /// <summary>Our own types and the collections. Beyond them lies the whole runtime, with its timers and pools.</summary>
    private static bool IsFollowed(Type type) => type.Assembly.IsCollectible
        || s_application.Contains(type.Assembly.GetName().Name)
        || type.Namespace?.StartsWith("System.Collections") == true
        || type.IsAssignableTo(typeof(ITuple));

    private static bool MayHold(Type type) => !type.IsPointer && !type.IsPrimitive && !type.IsEnum
        && (!type.IsValueType || type.GetFields(BindingFlags.Instance | Declared).Any(field => MayHold(field.FieldType)));
}
