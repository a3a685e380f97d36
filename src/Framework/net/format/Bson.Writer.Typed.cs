/*
 * Writes members and items whose type is known at compile time, sending common types straight to a
 * Put overload and the rest to Write, which goes by the runtime type. Both paths fill the same
 * buffer and must give the same bytes, so a change to a type's encoding has to be made in both.
 */
using System.Runtime.CompilerServices;

namespace Framework;

public static partial class Bson
{
    public sealed partial class Writer
    {
        /// <summary>The name and the value of a member; nothing for a null value.</summary>
        internal void WriteMember<T>(byte[] name, T value)
        {
            // The test comes before the name, because a name without a value after it would put
            // the reader out of step.
            if (value is null)
                return;

            PutName(name);
            WriteValue(value);
        }

        internal void WriteListOf<T>(object list)
        {
            foreach (var item in (List<T>)list)
            {
                // Nulls leave no gap, so the items after one move up: a list of A, null, B is
                // written as just A and B.
                if (item is not null)
                    WriteValue(item);
            }
        }

        internal void WriteArrayOf<T>(object array)
        {
            foreach (var item in (T[])array)
            {
                if (item is not null)
                    WriteValue(item);
            }
        }

        /// <summary>As <see cref="Write"/>, without a box for the common numbers: for a value type the compiler keeps one branch.</summary>
        private void WriteValue<T>(T value)
        {
            // Each Unsafe.As reinterprets the bits without a check, and is valid only because the
            // test above it has matched T exactly. A nullable number matches none of them and goes
            // to Write, where boxing strips the wrapper.
            if (typeof(T) == typeof(int))
                Put(ValueType.Int, Unsafe.As<T, int>(ref value));
            else if (typeof(T) == typeof(long))
                Put(ValueType.Int64, Unsafe.As<T, long>(ref value));
            else if (typeof(T) == typeof(float))
                Put(ValueType.Float, Unsafe.As<T, float>(ref value));
            else if (typeof(T) == typeof(double))
                Put(ValueType.Double, Unsafe.As<T, double>(ref value));
            else if (typeof(T) == typeof(bool))
                Put(ValueType.Bool, Unsafe.As<T, bool>(ref value));
            else if (typeof(T) == typeof(byte))
                Put(ValueType.Byte, Unsafe.As<T, byte>(ref value));
            else if (typeof(T) == typeof(DateTime))
                Put(ValueType.DateTime, MillisecondsOf(Unsafe.As<T, DateTime>(ref value)));
            else if (IsEnumOf32Bits<T>())
                Put(ValueType.Enum, Unsafe.As<T, int>(ref value));
            else
                Write(value!);
        }
    }
}
