using System.Buffers;

namespace Engine;

/// <summary>
/// The characters after which a line ends whatever its width: line feed, carriage return, next line, vertical tab, form feed,
/// and the line and paragraph separators. A carriage return followed by a line feed is one break.
/// </summary>
internal static class MandatoryBreak
{
    /// <summary>Those that also begin a new paragraph, which takes its direction afresh.</summary>
    private static readonly SearchValues<char> s_paragraphEnds = SearchValues.Create("\n\r\u0085\u2029");

    public static bool Is(char c) => c is '\n' or '\r' or '\u000B' or '\u000C' or '\u0085' or '\u2028' or '\u2029';

    /// <summary>How many characters the break that begins <paramref name="text"/> takes: 2 for CR LF, 0 where none begins.</summary>
    public static int LengthAt(ReadOnlySpan<char> text) => text switch
    {
        ['\r', '\n', ..] => 2,
        [var first, ..] when Is(first) => 1,
        _ => 0,
    };

    /// <summary>The length of the paragraph that begins <paramref name="text"/>, with the break that ends it.</summary>
    public static int ParagraphLength(ReadOnlySpan<char> text)
    {
        int end = text.IndexOfAny(s_paragraphEnds);
        return end < 0 ? text.Length : end + LengthAt(text[end..]);
    }
}
