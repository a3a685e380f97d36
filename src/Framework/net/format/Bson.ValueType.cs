namespace Framework;

public static partial class Bson
{
    /// <summary>The byte in front of every value.</summary>
    public enum ValueType : byte
    {
        Bool = 1,
        SByte = 2,
        Byte = 3,

        /// <summary>In UTF-8.</summary>
        Char = 4,
        Short = 5,
        UShort = 6,
        Int = 7,
        UInt = 8,
        Int64 = 9,
        UInt64 = 10,
        Decimal = 11,
        Float = 12,
        Double = 13,

        /// <summary>Milliseconds since 1970 in universal time, cut to whole seconds.</summary>
        DateTime = 14,

        /// <summary>In 32 bits.</summary>
        Enum = 15,

        /// <summary>A byte count in groups of 7 bits, then UTF-8.</summary>
        String = 16,

        /// <summary>A 32-bit byte count, then the tagged items.</summary>
        Array = 17,
        Vector2 = 18,
        Vector3 = 19,
        Vector4 = 20,
        Color = 21,
        Color32 = 22,
        Quaternion = 23,

        /// <summary>The centre, then half the size.</summary>
        Bounds = 24,
        Rect = 25,

        /// <summary>Column by column: M11, M21, M31, M41, M12 and so on.</summary>
        Matrix = 26,

        /// <summary>A 32-bit byte count, then for each member or entry an untagged name and a tagged value.</summary>
        Object = 27,
    }
}
