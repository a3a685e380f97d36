/*
 * Converts parsed JSON values into the .NET value a given type calls for. ReaderOf picks a reader
 * by exact type, or builds one for an enum; the value is checked only when that reader runs.
 * Vectors, rotations, edges and ranges go through Floats, so a bare number and a list of one mean
 * the same, and the list's length decides the form. Whatever does not fit throws the value's own
 * Expected error, which carries its place in the file.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>How the values that stand for themselves are written: numbers, colours, vectors, curves and the like.</summary>
internal static class Literals
{
    /// <summary>
    /// Matched by exact type. A type missing here, and not an enum, makes ReaderOf answer null.
    /// </summary>
    private static readonly Dictionary<Type, Func<SourceValue, object>> s_readers = new()
    {
        [typeof(string)] = value => value.AsString(),
        [typeof(bool)] = value => value.AsBool(),
        [typeof(char)] = value => value.AsString() is [var only] ? only : throw value.Expected("one character"),
        [typeof(sbyte)] = value => Whole<sbyte>(value),
        [typeof(byte)] = value => Whole<byte>(value),
        [typeof(short)] = value => Whole<short>(value),
        [typeof(ushort)] = value => Whole<ushort>(value),
        [typeof(int)] = value => Whole<int>(value),
        [typeof(uint)] = value => Whole<uint>(value),
        [typeof(long)] = value => Whole<long>(value),
        [typeof(ulong)] = value => Whole<ulong>(value),
        [typeof(float)] = value => Float(value),
        [typeof(double)] = value => Real<double>(value),
        [typeof(decimal)] = value => Real<decimal>(value),
        [typeof(Color32)] = value => (Color32)Color(value),
        [typeof(Color)] = value => Color(value),
        [typeof(Vector2)] = value => Vector2(value),
        [typeof(Vector3)] = value => Vector3(value, 0),
        [typeof(Vector4)] = value => Floats(value) is { Length: 4 } all ? new Vector4(all) : throw value.Expected("[x, y, z, w]"),
        [typeof(Quaternion)] = value => Rotation(value),
        [typeof(Edges)] = value => Edges(value),
        [typeof(FloatRange)] = value => Range(value),
        [typeof(Curve)] = value => new Curve(value.AsArray().Select(CurveKey)),
    };

    /// <summary>Null for a type that is not written as a literal.</summary>
    public static Func<SourceValue, object>? ReaderOf(Type type) =>
        type.IsEnum ? value => Enum(value, type) : s_readers.GetValueOrDefault(type);

    /// <summary>
    /// Parses the number as written, with a sign but no point or exponent, so 1.0 and 1e3 are
    /// refused. Out of range fails too: 300 as a byte reports "from 0 to 255".
    /// </summary>
    public static T Whole<T>(SourceValue value)
        where T : struct, IBinaryInteger<T>, IMinMaxValue<T> =>
        value.Kind == JsonValueKind.Number && T.TryParse(value.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw value.Expected(FormattableString.Invariant($"a whole number from {T.MinValue} to {T.MaxValue}"));

    public static float Float(SourceValue value) => Real<float>(value);

    /// <summary>A list of numbers; a number by itself counts as a list of one.</summary>
    public static float[] Floats(SourceValue value) =>
        value.Kind == JsonValueKind.Array ? Array.ConvertAll(value.AsArray(), Float) : [Float(value)];

    /// <summary>
    /// A single number fills both parts: 2 gives (2, 2).
    /// </summary>
    public static Vector2 Vector2(SourceValue value) => Floats(value) switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw value.Expected("[x, y] or one number for both"),
    };

    /// <summary>
    /// The default serves only the two-number form: with defaultZ 7, [1, 2] gives (1, 2, 7), but 3
    /// gives (3, 3, 3).
    /// </summary>
    public static Vector3 Vector3(SourceValue value, float defaultZ) => Floats(value) switch
    {
        [var all] => new Vector3(all),
        [var x, var y] => new Vector3(x, y, defaultZ),
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw value.Expected("[x, y], [x, y, z] or one number for all"),
    };

    /// <summary>
    /// One number turns about z alone: 90 is read as (0, 0, 90).
    /// </summary>
    public static Quaternion Rotation(SourceValue value) => Floats(value) switch
    {
        [var z] => Rotations.FromEuler(new Vector3(0, 0, z)),
        [var x, var y, var z] => Rotations.FromEuler(new Vector3(x, y, z)),
        _ => throw value.Expected("degrees about z, or [x, y, z] in degrees"),
    };

    /// <summary>
    /// Two numbers are repeated for the opposite sides: [2, 5] gives left 2, bottom 5, right 2, top
    /// 5. Four go left, bottom, right, top.
    /// </summary>
    public static Edges Edges(SourceValue value) => Floats(value) switch
    {
        [var all] => new Edges(all, all, all, all),
        [var across, var upright] => new Edges(across, upright, across, upright),
        [var left, var bottom, var right, var top] => new Edges(left, bottom, right, top),
        _ => throw value.Expected("one number, [horizontal, vertical] or [left, bottom, right, top]"),
    };

    /// <summary>
    /// The finite check matters because parsing 1e999 as a float or double succeeds and yields
    /// infinity.
    /// </summary>
    private static T Real<T>(SourceValue value)
        where T : struct, INumber<T> =>
        value.Kind == JsonValueKind.Number
        && T.TryParse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && T.IsFinite(number)
            ? number
            : throw value.Expected("a number");

    /// <summary>
    /// A bare number is refused here, as the kind is tested before Floats could take it for a list
    /// of one. Bad text and lists of other lengths fall through to the error.
    /// </summary>
    private static Color Color(SourceValue value) => value.Kind switch
    {
        JsonValueKind.String when Color32.TryParse(value.Text, out var color) => color,
        JsonValueKind.Array when Floats(value) is [var r, var g, var b] => new Color(r, g, b),
        JsonValueKind.Array when Floats(value) is [var r, var g, var b, var a] => new Color(r, g, b, a),
        _ => throw value.Expected("a colour such as \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a]"),
    };

    private static FloatRange Range(SourceValue value) => Floats(value) switch
    {
        [var both] => both,
        [var min, var max] => new FloatRange(min, max),
        _ => throw value.Expected("[min, max] or one number for both"),
    };

    /// <summary>
    /// Two or four entries; three are refused, so the slopes come as a pair or not at all.
    /// </summary>
    private static CurveKey CurveKey(SourceValue value)
    {
        return value.AsArray() switch
        {
            [var time, var level] => new CurveKey(Float(time), Float(level)),
            [var time, var level, var before, var after] => new CurveKey(Float(time), Float(level), Slope(before), Slope(after)),
            _ => throw value.Expected("[time, value] or [time, value, slope before, slope after]"),
        };

        // The word is tested first, since Float refuses strings and can never return infinity
        // itself.
        static float Slope(SourceValue slope) => slope.Text == "step" ? float.PositiveInfinity : Float(slope);
    }

    /// <summary>
    /// Names must match in case. Works from the text without asking for a string, so a number is
    /// tried as the member's underlying value.
    /// </summary>
    private static object Enum(SourceValue value, Type type)
    {
        // Parsing joins names parted by commas with a bitwise or. Flags may use that; elsewhere
        // the comma is refused, because values 1 and 2 would join into 3, which might be a defined
        // member.
        bool isFlags = type.IsDefined(typeof(FlagsAttribute), inherit: false);
        return System.Enum.TryParse(type, value.Text, out object? member)
            && (isFlags || (System.Enum.IsDefined(type, member) && !value.Text.Contains(',')))
                ? member
                : throw value.Expected($"one of {string.Join(", ", System.Enum.GetNames(type))}");
    }
}
