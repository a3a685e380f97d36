using System.Numerics;
using System.Runtime.InteropServices;
using Engine;

namespace Framework;

public static partial class Bson
{
    public sealed partial class Reader
    {
        private static object Checked<T>(string name, Type? expected, T value)
            where T : notnull
        {
            if (expected != typeof(T) && expected is not null)
                LogMismatch(name, expected);
            return value;
        }

        /// <summary>Null for a byte that is no tag.</summary>
        private object? ReadPlain(ValueType tag, Type? expected) => tag switch
        {
            ValueType.Bool => Checked("bool", expected, _reader.ReadBoolean()),
            ValueType.SByte => Checked("sbyte", expected, _reader.ReadSByte()),
            ValueType.Byte => Checked("byte", expected, _reader.ReadByte()),
            ValueType.Char => Checked("char", expected, _reader.ReadChar()),
            ValueType.Short => Checked("short", expected, _reader.ReadInt16()),
            ValueType.UShort => Checked("ushort", expected, _reader.ReadUInt16()),
            ValueType.Int => Checked("int", expected, _reader.ReadInt32()),
            ValueType.UInt => Checked("uint", expected, _reader.ReadUInt32()),
            ValueType.Int64 => Checked("long", expected, _reader.ReadInt64()),
            ValueType.UInt64 => Checked("ulong", expected, _reader.ReadUInt64()),
            ValueType.Decimal => Checked("decimal", expected, _reader.ReadDecimal()),
            ValueType.Float => Checked("float", expected, _reader.ReadSingle()),
            ValueType.Double => Checked("double", expected, _reader.ReadDouble()),
            ValueType.DateTime => Checked("DateTime", expected, DateTimeOf(_reader.ReadInt64())),
            ValueType.Enum => ReadEnum(expected),
            ValueType.String => Checked("string", expected, ReadString()),
            ValueType.Vector2 => Checked("vector2", expected, ReadFields<Vector2>()),
            ValueType.Vector3 => Checked("vector3", expected, ReadFields<Vector3>()),
            ValueType.Vector4 => Checked("vector4", expected, ReadFields<Vector4>()),
            ValueType.Color => Checked("color", expected, ReadFields<Color>()),
            ValueType.Color32 => Checked("color32", expected, ReadFields<Color32>()),
            ValueType.Quaternion => Checked("quaternion", expected, ReadFields<Quaternion>()),
            ValueType.Bounds => Checked("bounds", expected, new Bounds(ReadFields<Vector3>(), ReadFields<Vector3>() * 2)),
            ValueType.Rect => Checked("rect", expected, ReadFields<Rect>()),
            ValueType.Matrix => Checked("matrix4x4", expected, Matrix4x4.Transpose(ReadFields<Matrix4x4>())),
            _ => null,
        };

        private static DateTime DateTimeOf(long milliseconds) => DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;

        private object ReadEnum(Type? expected)
        {
            if (expected is { IsEnum: true })
                return Enum.ToObject(expected, _reader.ReadInt32());

            if (expected is not null)
                LogMismatch("Enum", expected);
            return _reader.ReadInt32();
        }

        /// <summary>For a type whose payload is its fields in their order.</summary>
        private T ReadFields<T>()
            where T : unmanaged
        {
            T value = default;
            _stream.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
            return value;
        }
    }
}
