using System.Buffers;
using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Engine;

/// <summary>
/// Korean lines break between words only, as Korean interfaces do: never between two syllables, ideographs, letters or digits,
/// only where a space or punctuation allows. A word longer than its line is still broken inside. The system's ICU ignores the
/// locale option that asks for this, so it is applied here to ICU's breaks.
/// </summary>
internal static class WholeWords
{
    /// <summary>Whether the language keeps its words whole.</summary>
    public static bool AppliesTo(string language) =>
        language.StartsWith("ko", StringComparison.OrdinalIgnoreCase) && language is { Length: 2 } or [_, _, '-' or '_', ..];

    /// <summary>Whether a letter or digit stands on each side of <paramref name="at"/>, the marks on the one before it aside.</summary>
    public static bool Joins(ReadOnlySpan<char> text, int at)
    {
        if (Rune.DecodeFromUtf16(text[at..], out var after, out _) != OperationStatus.Done || !IsPartOfWord(after))
            return false;

        for (int end = at; end > 0;)
        {
            if (Rune.DecodeLastFromUtf16(text[..end], out var before, out int length) != OperationStatus.Done)
                return false;
            if (Rune.GetUnicodeCategory(before) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark))
            {
                return IsPartOfWord(before);
            }

            end -= length;
        }

        return false;
    }

    /// <summary>Letters and digits, except those of the scripts whose words ICU finds with a dictionary: they keep those breaks.</summary>
    private static bool IsPartOfWord(Rune rune)
    {
        if (Rune.GetUnicodeCategory(rune) is not (<= UnicodeCategory.OtherLetter or UnicodeCategory.DecimalDigitNumber
            or UnicodeCategory.LetterNumber or UnicodeCategory.OtherNumber))
        {
            return false;
        }

        var script = UnicodeFunctions.Default.GetScript(rune.Value);
        return script != Script.Thai && script != Script.Lao && script != Script.Khmer && script != Script.Myanmar
            && script != Script.TaiLe && script != Script.NewTaiLue && script != Script.TaiTham && script != Script.TaiViet;
    }
}
