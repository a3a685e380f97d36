using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A colour of four bytes, laid out as vertices and pixels hold it.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color(Color32 color) => Color.FromVector(new Vector4(color.R, color.G, color.B, color.A) / 255);

    public static implicit operator Color32(Color color)
    {
        var scaled = (Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One) * 255) + new Vector4(0.5f);
        return new Color32((byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W);
    }

    public static Color32 operator *(Color32 a, Color32 b) => new(Scale(a.R, b.R), Scale(a.G, b.G), Scale(a.B, b.B), Scale(a.A, b.A));

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color32 color)
    {
        color = default;
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        int bits = digits.Length <= 4 ? 4 : 8;
        uint full = (1u << bits) - 1;
        if (digits.Length is 3 or 6)
            value = (value << bits) | full;
        color = new Color32(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        byte Channel(int fromRight) => (byte)(((value >> (fromRight * bits)) & full) * 255 / full);
    }

    private static byte Scale(byte a, byte b) => (byte)(((a * b) + 127) / 255);
}
