using System.Collections;
using System.Reflection;
using System.Runtime.Loader;

namespace Framework.RunTimeManager;

/// <summary>
/// The types of modules whose load context has been unloaded, as found among the keys and values of a cache. A type built from
/// such a type, such as a list of it, counts too.
/// </summary>
internal sealed class RetiredTypes
{
    private readonly HashSet<AssemblyLoadContext> _alive = [.. AssemblyLoadContext.All];

    /// <summary>Removes the entries that name a retired type, and answers how many there were.</summary>
    /// <remarks>Only for dictionaries that tolerate other threads meanwhile, as the libraries' concurrent ones do.</remarks>
    public int RemoveFrom(IDictionary cache)
    {
        List<object> retired = [];
        foreach (DictionaryEntry entry in cache)
        {
            if (Names(entry.Key) || Names(entry.Value))
                retired.Add(entry.Key);
        }

        foreach (object key in retired)
            cache.Remove(key);
        return retired.Count;
    }

    public bool Names(object? thing) => thing switch
    {
        Type type => IsRetired(type),
        MemberInfo member => member.IsCollectible && (member.DeclaringType is { } owner ? IsRetired(owner) : IsRetired(member.Module.Assembly)),
        ParameterInfo parameter => Names(parameter.Member),
        ValueType key when key.GetType() is { IsPrimitive: false, IsEnum: false } keyType => keyType
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(field => field.FieldType.IsAssignableTo(typeof(MemberInfo)) && Names(field.GetValue(key))),
        _ => false,
    };

    private bool IsRetired(Type type)
    {
        if (!type.IsCollectible)
            return false;
        if (type.HasElementType)
            return IsRetired(type.GetElementType()!);

        return IsRetired(type.Assembly) || (type.IsConstructedGenericType && type.GenericTypeArguments.Any(IsRetired));
    }

    private bool IsRetired(Assembly assembly) =>
        AssemblyLoadContext.GetLoadContext(assembly) is { IsCollectible: true } context && !_alive.Contains(context);
}
