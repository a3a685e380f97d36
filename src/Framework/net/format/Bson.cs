using System.Runtime.CompilerServices;

namespace Framework;

/// <summary>
/// The framework's tagged binary format for plain data, not the published document format of that name. Every value is a tag and
/// a little-endian payload; nulls are left out. Use it on one thread at a time.
/// </summary>
public static partial class Bson
{
    /// <summary>How many lists and objects may lie inside each other.</summary>
    public const int MaxDepth = 128;

    // Weak, so that a game module whose types passed through here can still be unloaded.
    private static readonly ConditionalWeakTable<Type, ArrayMeta> _arrayMetas = [];
    private static readonly ConditionalWeakTable<Type, ObjectMeta> _objectMetas = [];
    private static readonly ConditionalWeakTable<Type, PropertyMeta[]> _propertyMetas = [];
    private static readonly Dictionary<byte[], object> _bsonObjects = new(new ByteArrayComparer());

    /// <param name="cache">Has no effect.</param>
    /// <exception cref="InvalidOperationException">The value holds itself or is nested too deeply.</exception>
    public static byte[]? ToBson(object? obj, bool cache = false)
    {
        if (obj is null)
            return null;

        using var writer = new Writer();
        return writer.EncodeToArray(obj);
    }

    public static void ToBson(object? obj, Writer? writer)
    {
        if (obj is not null)
            writer?.Encode(obj);
    }

    /// <inheritdoc cref="Reader.Decode"/>
    public static T? ToObject<T>(byte[]? bson)
    {
        if (bson is null or [])
            return default;

        // Hashing the input is not free, and the framework puts nothing here.
        if (_bsonObjects.Count > 0 && _bsonObjects.TryGetValue(bson, out object? known))
            return (T)known;

        using var reader = new Reader(bson);
        return ToObject<T>(reader);
    }

    /// <inheritdoc cref="Reader.Decode"/>
    public static T? ToObject<T>(Reader? reader) => reader?.Decode(typeof(T)) is { } value
        ? (T)(Fit(value, Unwrap(typeof(T))) ?? throw new InvalidDataException($"The value is a {value.GetType()}, not a {typeof(T)}."))
        : default;

    public static void Clear()
    {
        _arrayMetas.Clear();
        _objectMetas.Clear();
        _propertyMetas.Clear();
        _bsonObjects.Clear();
    }

    private static Type Unwrap(Type type) => Nullable.GetUnderlyingType(type) ?? type;

    /// <summary>Whether the enumeration is of signed or unsigned 32-bit numbers, whose bits are its payload.</summary>
    private static bool IsEnumOf32Bits<T>() => typeof(T).IsValueType && typeof(T).IsEnum &&
        (typeof(T).GetEnumUnderlyingType() == typeof(int) || typeof(T).GetEnumUnderlyingType() == typeof(uint));

    /// <summary>The value as a <paramref name="type"/>. Only a number is converted, and only to the same number; else null.</summary>
    private static object? Fit(object? value, Type type)
    {
        if (value is null || value.GetType() == type || type.IsInstanceOfType(value))
            return value;

        if (type.IsEnum || !IsNumber(type) || !IsNumber(value.GetType()))
            return null;

        try
        {
            object converted = Convert.ChangeType(value, type, provider: null);
            return Convert.ChangeType(converted, value.GetType(), provider: null).Equals(value) ? converted : null;
        }
        catch (OverflowException)
        {
            return null;
        }

        static bool IsNumber(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;
    }
}
