using System.Collections;
using System.Runtime.CompilerServices;

namespace Framework;

public static partial class Bson
{
    public sealed partial class Reader
    {
        /// <summary>
        /// Reads the next value as <see cref="Read(Type, int)"/> does and fits it to <typeparamref name="T"/>; false where it does not
        /// fit. The common numbers come without a box: for each value type the compiler keeps one branch.
        /// </summary>
        internal bool TryRead<T>(int depth, out T value)
        {
            var tag = (ValueType)_reader.ReadByte();
            if (typeof(T) == typeof(int) && tag == ValueType.Int)
                return Got(_reader.ReadInt32(), out value);
            if (typeof(T) == typeof(long) && tag == ValueType.Int64)
                return Got(_reader.ReadInt64(), out value);
            if (typeof(T) == typeof(float) && tag == ValueType.Float)
                return Got(_reader.ReadSingle(), out value);
            if (typeof(T) == typeof(double) && tag == ValueType.Double)
                return Got(_reader.ReadDouble(), out value);
            if (typeof(T) == typeof(bool) && tag == ValueType.Bool)
                return Got(_reader.ReadBoolean(), out value);
            if (typeof(T) == typeof(byte) && tag == ValueType.Byte)
                return Got(_reader.ReadByte(), out value);
            if (typeof(T) == typeof(DateTime) && tag == ValueType.DateTime)
                return Got(DateTimeOf(_reader.ReadInt64()), out value);
            if (tag == ValueType.Enum && IsEnumOf32Bits<T>())
                return Got(_reader.ReadInt32(), out value);
            if (typeof(T) == typeof(string) && tag == ValueType.String)
            {
                value = (T)(object)ReadString();
                return true;
            }

            if (Fit(Read(tag, Expected<T>.Type, depth), Expected<T>.Type) is { } fitted)
            {
                value = (T)fitted;
                return true;
            }

            value = default!;
            return false;
        }

        internal IList ReadListOf<T>(int depth) => ReadItems<T>(depth);

        internal IList ReadArrayOf<T>(int depth) => ReadItems<T>(depth).ToArray();

        private static bool Got<TRead, T>(TRead read, out T value)
        {
            value = Unsafe.As<TRead, T>(ref read);
            return true;
        }

        private List<T> ReadItems<T>(int depth)
        {
            var items = new List<T>();
            for (long end = ReadEnd(depth); IsBefore(end);)
            {
                if (TryRead(depth, out T item))
                    items.Add(item);
            }

            return items;
        }

        /// <summary>The type that a value is read as for a <typeparamref name="T"/>.</summary>
        private static class Expected<T>
        {
            public static readonly Type Type = Unwrap(typeof(T));
        }
    }
}
