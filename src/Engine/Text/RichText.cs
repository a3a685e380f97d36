using System.Text;

namespace Engine;

/// <summary>The markup of texts and log lines: &lt;color=name or #hex&gt; and &lt;b&gt;. Anything else in angle brackets is text.</summary>
public static class RichText
{
    private const string ColorOpening = "<color=";

    /// <summary>Keeps the search for a tag's end short, so that a text full of openings still reads in linear time.</summary>
    private const int LongestColor = 12;

    private static readonly Dictionary<string, Color32>.AlternateLookup<ReadOnlySpan<char>> s_namedColors =
        new Dictionary<string, Color32>(StringComparer.OrdinalIgnoreCase)
        {
            ["black"] = new(0, 0, 0),
            ["blue"] = new(0, 0, 255),
            ["cyan"] = new(0, 255, 255),
            ["green"] = new(0, 128, 0),
            ["grey"] = new(128, 128, 128),
            ["magenta"] = new(255, 0, 255),
            ["orange"] = new(255, 165, 0),
            ["purple"] = new(128, 0, 128),
            ["red"] = new(255, 0, 0),
            ["white"] = new(255, 255, 255),
            ["yellow"] = new(255, 255, 0),
        }.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The text without its tags. May be called from any thread.</summary>
    public static string Strip(string text)
    {
        if (!text.Contains('<'))
            return text;

        var plain = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length;)
        {
            if (ReadTag(text.AsSpan(i)) is { } tag)
                i += tag.Length;
            else
                plain.Append(text[i++]);
        }

        return plain.ToString();
    }

    /// <summary>The tag that <paramref name="text"/> begins with, if any.</summary>
    internal static RichTag? ReadTag(ReadOnlySpan<char> text) => text switch
    {
        ['<', 'b', '>', ..] => new RichTag(RichTagKind.Bold, "<b>".Length),
        ['<', '/', 'b', '>', ..] => new RichTag(RichTagKind.EndBold, "</b>".Length),
        ['<', ..] when text.StartsWith("</color>") => new RichTag(RichTagKind.EndColor, "</color>".Length),
        ['<', ..] when text.StartsWith(ColorOpening) => ReadColor(text[ColorOpening.Length..]),
        _ => null,
    };

    private static RichTag? ReadColor(ReadOnlySpan<char> rest)
    {
        int end = rest[..Math.Min(rest.Length, LongestColor + 1)].IndexOf('>');
        if (end < 0)
            return null;

        var value = rest[..end].Trim('"');
        return Color32.TryParse(value, out var color) || s_namedColors.TryGetValue(value, out color)
            ? new RichTag(RichTagKind.Color, ColorOpening.Length + end + 1, color)
            : null;
    }
}
