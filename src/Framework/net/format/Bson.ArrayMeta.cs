using System.Collections;

namespace Framework;

public static partial class Bson
{
    /// <summary>The type of the items that <paramref name="type"/> gives for a <paramref name="key"/>; else any object.</summary>
    private static Type IndexedType(Type type, Type key) => Unwrap(
        type.GetProperties().FirstOrDefault(found => found.GetIndexParameters() is [var index] && index.ParameterType == key)?.PropertyType
        ?? typeof(object));

    /// <summary>How a list is read into a type, and how its items are written.</summary>
    private sealed class ArrayMeta
    {
        private ArrayMeta(Type type)
        {
            IsArray = type.IsSZArray;
            IsList = !type.IsArray && type.IsAssignableTo(typeof(IList));
            ItemType = type.IsArray ? Unwrap(type.GetElementType()!) : IndexedType(type, typeof(int));

            // An array or a plain list is handled without boxing its items.
            bool isPlainList = type.IsConstructedGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
            var item = IsArray ? type.GetElementType()! : isPlainList ? type.GenericTypeArguments[0] : null;
            if (item is null || item.IsPointer || item.IsFunctionPointer)
                return;

            var (read, write) = IsArray
                ? (nameof(Reader.ReadArrayOf), nameof(Writer.WriteArrayOf))
                : (nameof(Reader.ReadListOf), nameof(Writer.WriteListOf));
            ReadItems = Generic<Func<Reader, int, IList>>(typeof(Reader), read, item);
            WriteItems = Generic<Action<Writer, object>>(typeof(Writer), write, item);
        }

        public bool IsArray { get; }

        public bool IsList { get; }

        public Type ItemType { get; }

        /// <summary>Reads the items into a new value of the type; none where they are read one box at a time.</summary>
        public Func<Reader, int, IList>? ReadItems { get; }

        /// <summary>Writes the items of a value of the type; none where they are written one box at a time.</summary>
        public Action<Writer, object>? WriteItems { get; }

        public static ArrayMeta Of(Type type) => _arrayMetas.GetValue(type, static type => new ArrayMeta(type));

        private static T Generic<T>(Type owner, string name, Type item)
            where T : Delegate => MemberCode.MethodOf(owner, name).MakeGenericMethod(item).CreateDelegate<T>();
    }
}
