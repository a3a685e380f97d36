using System.Text;

namespace Engine;

/// <summary>Tells the characters that are shown as one colour picture, such as a face with a skin tone or a flag.</summary>
internal static class Emoji
{
    /// <summary>The binary property of characters that are pictures unless a variation selector asks for text.</summary>
    private const int EmojiPresentation = 58;

    private const int TextSelector = 0xFE0E;
    private const int PictureSelector = 0xFE0F;
    private const int Keycap = 0x20E3;

    /// <summary>True when a grapheme cluster asks to be drawn as a picture.</summary>
    public static unsafe bool IsPicture(ReadOnlySpan<char> cluster)
    {
        if (cluster.Length == 1 && cluster[0] < 0x231A || cluster.IsEmpty || cluster.Contains((char)TextSelector))
            return false;
        if (AsksForPicture(cluster))
            return true;

        // Only characters of these blocks have the property, so other text, whole scripts of it, never asks the library.
        Rune.DecodeFromUtf16(cluster, out var first, out _);
        return first.Value is (>= 0x231A and <= 0x2B55) or >= 0x1F000 && Icu.Library.IntProperty(first.Value, EmojiPresentation) != 0;
    }

    private static bool AsksForPicture(ReadOnlySpan<char> cluster)
    {
        for (int i = 0; i < cluster.Length;)
        {
            Rune.DecodeFromUtf16(cluster[i..], out var rune, out int length);
            if (rune.Value is PictureSelector or Keycap or (>= 0x1F3FB and <= 0x1F3FF) or (>= 0x1F1E6 and <= 0x1F1FF) or (>= 0xE0020 and <= 0xE007F))
                return true;
            i += length;
        }

        return false;
    }
}
