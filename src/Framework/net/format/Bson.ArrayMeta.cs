using System.Collections;

namespace Framework;

public static partial class Bson
{
    /// <summary>The type of the items that <paramref name="type"/> gives for a <paramref name="key"/>; else any object.</summary>
    private static Type IndexedType(Type type, Type key) => Unwrap(
        type.GetProperties().FirstOrDefault(found => found.GetIndexParameters() is [var index] && index.ParameterType == key)?.PropertyType
        ?? typeof(object));

    /// <summary>How a list is read into a type.</summary>
    private sealed class ArrayMeta(Type type)
    {
        public bool IsArray { get; } = type.IsSZArray;

        public bool IsList { get; } = !type.IsArray && type.IsAssignableTo(typeof(IList));

        public Type ItemType { get; } = type.IsArray ? Unwrap(type.GetElementType()!) : IndexedType(type, typeof(int));

        public static ArrayMeta Of(Type type) => _arrayMetas.GetValue(type, static type => new ArrayMeta(type));
    }
}
