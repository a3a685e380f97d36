using HarfBuzzSharp;
using SkiaSharp;

namespace Engine;

/// <summary>Finds, among the system's fonts, the one that shows a character. What it has found it keeps for the process.</summary>
public static class SystemFonts
{
    private const string MainFamily = "Noto Sans";
    private const string PictureFamily = "Noto Color Emoji";

    private static readonly Lazy<FontFace> s_regular = new(() => OpenMain(SKFontStyle.Normal));
    private static readonly Lazy<FontFace> s_bold = new(() => OpenMain(SKFontStyle.Bold));
    private static readonly Dictionary<SKTypeface, FontFace> s_opened = [];
    private static readonly Dictionary<(string Family, bool Bold), FontFace?> s_byFamily = [];
    private static readonly Dictionary<(int CodePoint, bool Bold), FontFace?> s_byCharacter = [];

    /// <summary>For hosts: reads the system's font list and finds ICU on another thread while they open their window.</summary>
    public static void Preload() => Task.Run(() => (s_regular.Value, s_bold.Value, Icu.Library));

    /// <summary>The font that is tried first, and that gives every line its height.</summary>
    internal static FontFace Main(bool bold) => (bold ? s_bold : s_regular).Value;

    /// <summary>
    /// The font for a character; the main one, with its sign for a missing glyph, when no font has it. A character that begins
    /// a picture (see <see cref="Emoji"/>) goes to the colour font first, and to the others as text when it lacks the character.
    /// </summary>
    internal static FontFace For(int codePoint, Script script, bool bold, string language, bool picture = false)
    {
        var main = Main(bold);
        if (!picture && main.GlyphOf(codePoint) != 0)
            return main;

        // Searching all fonts takes about a millisecond a character, too long for scripts with thousands of them.
        if (UsualFamily(codePoint, script, language, picture) is { } family && ByFamily(family, bold) is { } usual && usual.GlyphOf(codePoint) != 0)
            return usual;
        if (picture)
            return For(codePoint, script, bold, language);
        return ByCharacter(codePoint, bold) ?? main;
    }

    private static string? UsualFamily(int codePoint, Script script, string language, bool picture)
    {
        if (picture)
            return PictureFamily;
        if (script == Script.Arabic)
            return "Noto Sans Arabic";
        if (codePoint is not (>= 0x2E80 and <= 0xD7FF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF))
            return null;

        return language switch
        {
            ['j', 'a'] or ['j', 'a', '-', ..] => "Noto Sans CJK JP",
            ['k', 'o'] or ['k', 'o', '-', ..] => "Noto Sans CJK KR",
            "zh-TW" or "zh-HK" or "zh-Hant" => "Noto Sans CJK TC",
            _ => "Noto Sans CJK SC",
        };
    }

    private static FontFace? ByFamily(string family, bool bold)
    {
        if (!s_byFamily.TryGetValue((family, bold), out var face))
            s_byFamily[(family, bold)] = face = Open(SKFontManager.Default.MatchFamily(family, Style(bold)));
        return face;
    }

    private static FontFace? ByCharacter(int codePoint, bool bold)
    {
        if (!s_byCharacter.TryGetValue((codePoint, bold), out var face))
            s_byCharacter[(codePoint, bold)] = face = Open(SKFontManager.Default.MatchCharacter(MainFamily, Style(bold), null, codePoint));
        return face;
    }

    private static FontFace? Open(SKTypeface? typeface)
    {
        if (typeface is not { GlyphCount: > 0 })
            return null;

        if (!s_opened.TryGetValue(typeface, out var face))
            s_opened[typeface] = face = new FontFace(typeface);
        return face;
    }

    private static FontFace OpenMain(SKFontStyle style)
    {
        var typeface = SKFontManager.Default.MatchFamily(MainFamily, style) is { GlyphCount: > 0 } named
            ? named
            : SKFontManager.Default.MatchCharacter(null, style, null, 'a');
        return typeface is { GlyphCount: > 0 }
            ? new FontFace(typeface)
            : throw new InvalidOperationException("No font was found. Install the packages fonts-noto-core, fonts-noto-cjk and fonts-noto-color-emoji.");
    }

    private static SKFontStyle Style(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
