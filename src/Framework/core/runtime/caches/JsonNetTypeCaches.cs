/*
 * Finds Json.NET's cache dictionaries by reflection and removes the entries that name retired
 * types. Find searches the library's static fields, the generic attribute caches that
 * AttributeCaches closes, and the instance fields of the library objects found there. The search
 * runs once, on the first Forget, but it keeps the live dictionaries, so later calls also see
 * entries added since. A failed search comes back as a text for the caller to report.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Framework.RunTimeManager;

/// <summary>
/// Json.NET keeps its type caches in stores held by static fields: of its classes, of the shared contract resolver and binder,
/// and of a generic class for each attribute that it looks up.
/// </summary>
internal static class JsonNetTypeCaches
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Reflection does not return a base class's private fields, so Find climbs the base types
    /// itself; DeclaredOnly stops it from meeting inherited fields twice on the way.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const string Inner = "_concurrentStore";

    private static readonly Assembly s_library = typeof(JsonConvert).Assembly;
    private static readonly Lazy<(IDictionary[] Caches, string? Fault)> s_caches = new(Find);

    /// <summary>What is wrong, or null.</summary>
    public static string? Forget(RetiredTypes retired)
    {
        // The delegate can hold a module through its method or through the object it is bound to,
        // so both are tested.
        if (JsonConvert.DefaultSettings is { } settings && (retired.Names(settings.Method) || retired.Names(settings.Target?.GetType())))
            JsonConvert.DefaultSettings = null;

        var (caches, fault) = s_caches.Value;
        foreach (var cache in caches)
            retired.RemoveFrom(cache);
        return fault;
    }

    private static (IDictionary[], string?) Find()
    {
        if (s_library.GetType("Newtonsoft.Json.Utilities.ThreadSafeStore`2") is not { } store
            || store.GetField(Inner, Members) is null)
        {
            return ([], "its store has changed");
        }

        bool IsStore(object? value) => value?.GetType() is { IsConstructedGenericType: true } type && type.GetGenericTypeDefinition() == store;
        List<IDictionary> caches = [];
        void Take(object? value)
        {
            // The field is certain to exist, because Find has already checked it on the generic
            // definition.
            if (IsStore(value) && value!.GetType().GetField(Inner, Members)!.GetValue(value) is IDictionary cache)
                caches.Add(cache);
        }

        // Static fields of an open generic type cannot be read, so those types are left out and
        // closed versions are added.
        foreach (var type in s_library.GetTypes().Where(type => !type.ContainsGenericParameters).Concat(AttributeCaches()))
        {
            // A closed generic type reports the assembly of its definition, so a store keyed by a
            // system type still passes.
            foreach (var field in type.GetFields(Statics).Where(field => !field.IsLiteral && field.FieldType.Assembly == s_library))
            {
                object? value = field.GetValue(null);
                Take(value);

                // The shared contract resolver and binder keep theirs in fields of their own.
                for (var own = value?.GetType(); own is not null && own.Assembly == s_library && !IsStore(value); own = own.BaseType)
                {
                    foreach (var member in own.GetFields(Members))
                        Take(member.GetValue(value));
                }
            }
        }

        return caches.Count > 0 ? ([.. caches], null) : ([], "it has no stores");
    }

    /// <summary>The generic attribute caches, made for every attribute that Json.NET heeds.</summary>
    private static IEnumerable<Type> AttributeCaches()
    {
        Type[] attributes =
        [
            .. s_library.GetTypes().Where(type => type.IsSubclassOf(typeof(Attribute))),
            .. typeof(DataContractAttribute).Assembly.GetTypes().Where(type => type.IsPublic && type.IsSubclassOf(typeof(Attribute))),
            typeof(NonSerializedAttribute),
            typeof(SerializableAttribute),
        ];
        foreach (var cache in s_library.GetTypes().Where(type => type is { IsGenericTypeDefinition: true } && type.GetGenericArguments().Length == 1))
        {
            foreach (var attribute in attributes)
            {
                // MakeGenericType throws when an argument breaks a constraint. A parameter with no
                // type constraint, or with several, does not match the pattern and is skipped.
                if (cache.GetGenericArguments()[0].GetGenericParameterConstraints() is [var constraint] && attribute.IsAssignableTo(constraint))
                    yield return cache.MakeGenericType(attribute);
            }
        }
    }
}
