using System.Collections;
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Reflection;

namespace Framework.RunTimeManager;

/// <summary>
/// Json.NET asks the type descriptors for each type's converter. They remember which types they have set up, and the reflecting
/// provider behind every type keeps what it found of each; their handler for hot reload clears neither.
/// </summary>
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

        // The provider at the end of the chain for object reflects on every type that has no provider of its own.
        var reflecting = FindReflecting(TypeDescriptor.GetProvider(typeof(object)));
        if (reflecting is null)
            return "no reflecting provider was found";

        caches.AddRange(ConcurrentFields(reflecting.GetType(), reflecting, Members));
        foreach (var cache in caches)
            retired.RemoveFrom(cache);
        return null;
    }

    private static bool IsReflecting(TypeDescriptionProvider provider) => provider.GetType().Name == "ReflectTypeDescriptionProvider";

    /// <summary>The first reflecting provider that the chain of nodes from this one leads to.</summary>
    private static TypeDescriptionProvider? FindReflecting(TypeDescriptionProvider start)
    {
        var next = new Queue<TypeDescriptionProvider>([start]);
        var seen = new HashSet<TypeDescriptionProvider>(ReferenceEqualityComparer.Instance);
        while (next.TryDequeue(out var provider))
        {
            if (IsReflecting(provider))
                return provider;
            if (!seen.Add(provider))
                continue;

            foreach (var field in provider.GetType().GetFields(Members).Where(field => field.FieldType.IsAssignableTo(typeof(TypeDescriptionProvider))))
            {
                if (field.GetValue(provider) is TypeDescriptionProvider linked)
                    next.Enqueue(linked);
            }
        }

        return null;
    }

    private static IEnumerable<IDictionary> ConcurrentFields(Type type, object? owner, BindingFlags flags) =>
        type.GetFields(flags)
            .Where(field => field.FieldType.IsConstructedGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(ConcurrentDictionary<,>))
            .Select(field => field.GetValue(owner))
            .OfType<IDictionary>();
}
