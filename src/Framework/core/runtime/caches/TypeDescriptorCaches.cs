using System.Collections;
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Reflection;

namespace Framework.RunTimeManager;

/// <summary>
/// Json.NET asks the type descriptors for each type's converter. They remember which types they have set up, and the reflecting
/// providers keep what they found of each type; their handler for hot reload clears neither.
/// </summary>
/// <remarks>
/// There is more than one reflecting provider: interfaces get one of their own once the first is asked for, and it learns of the
/// interfaces that a module's types implement, such as the <c>IEquatable&lt;T&gt;</c> of each record. So every provider in the
/// descriptors' table is looked at, not only the one for object.
/// </remarks>
internal static class TypeDescriptorCaches
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.NonPublic;
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.NonPublic;

    /// <summary>What is wrong, or null.</summary>
    public static string? Forget(RetiredTypes retired)
    {
        var caches = ConcurrentFields(typeof(TypeDescriptor), null, Statics).ToList();
        if (caches.Count == 0)
            return "it keeps no concurrent table of types";

        var reflecting = FindReflecting([TypeDescriptor.GetProvider(typeof(object)), .. ProviderTables().SelectMany(Snapshot).OfType<TypeDescriptionProvider>()]);
        if (reflecting.Count == 0)
            return "no reflecting provider was found";

        foreach (var provider in reflecting)
            caches.AddRange(ConcurrentFields(provider.GetType(), provider, Members));
        foreach (var cache in caches)
            retired.RemoveFrom(cache);
        return null;
    }

    private static bool IsReflecting(TypeDescriptionProvider provider) => provider.GetType().Name == "ReflectTypeDescriptionProvider";

    /// <summary>The descriptors' tables of providers by type and by instance.</summary>
    private static IEnumerable<IDictionary> ProviderTables() =>
        typeof(TypeDescriptor).GetFields(Statics).Select(field => field.GetValue(null)).OfType<IDictionary>();

    /// <summary>The table's values, read while another thread may be adding to it.</summary>
    private static object[] Snapshot(IDictionary table)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return [.. table.Values.Cast<object>()];
            }
            catch (InvalidOperationException) when (attempt < 10)
            {
                // A provider was added meanwhile: read again.
            }
        }
    }

    /// <summary>Every reflecting provider that the chains of nodes from these lead to.</summary>
    private static List<TypeDescriptionProvider> FindReflecting(IEnumerable<TypeDescriptionProvider> starts)
    {
        var next = new Queue<TypeDescriptionProvider>(starts);
        var seen = new HashSet<TypeDescriptionProvider>(ReferenceEqualityComparer.Instance);
        List<TypeDescriptionProvider> found = [];
        while (next.TryDequeue(out var provider))
        {
            if (!seen.Add(provider))
                continue;
            if (IsReflecting(provider))
            {
                found.Add(provider);
                continue;
            }

            foreach (var field in provider.GetType().GetFields(Members).Where(field => field.FieldType.IsAssignableTo(typeof(TypeDescriptionProvider))))
            {
                if (field.GetValue(provider) is TypeDescriptionProvider linked)
                    next.Enqueue(linked);
            }
        }

        return found;
    }

    private static IEnumerable<IDictionary> ConcurrentFields(Type type, object? owner, BindingFlags flags) =>
        type.GetFields(flags)
            .Where(field => field.FieldType.IsConstructedGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(ConcurrentDictionary<,>))
            .Select(field => field.GetValue(owner))
            .OfType<IDictionary>();
}
