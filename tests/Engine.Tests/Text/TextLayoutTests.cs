/*
 * Checks text layout directly, without a label: which glyphs and fonts a text gets, how it is
 * ordered from left to right, where its lines break, and how it is aligned, cut off or shrunk.
 * Each test opens a TestApp and then calls Arrange, which gives a new TextLayout its source and
 * arranges it in a rectangle at the origin. LinesOf and LeftToRight turn the result back into
 * strings, so that expected lines and orders can be written as plain text. A last test feeds in
 * random mixtures of awkward pieces.
 */
using System.Numerics;
using CsCheck;
using TestSupport;

namespace Engine.Tests;

public class TextLayoutTests
{
    /// <summary>
    /// A quarter of this is the slack of ten units used where a line must just fit.
    /// </summary>
    private const int Size = 40;

    private static readonly TextFormat s_wrapping = new(Size) { Wrap = true };

    [Theory]
    [InlineData("en", "The quick brown fox — “jumps” 100%")]
    [InlineData("es", "¿Añadir pingüino? ¡Sí!")]
    [InlineData("zh-CN", "简体中文，欢迎回来。（１）")]
    [InlineData("zh-TW", "繁體中文，歡迎回來。")]
    [InlineData("ja", "日本語のテキスト、ようこそ。𠮟る")]
    [InlineData("fr", "Français : cœur, « déjà »")]
    [InlineData("de", "Größe ändern")]
    [InlineData("it", "Perché è così")]
    [InlineData("nl", "Ĳsvrĳ, geïnd")]
    [InlineData("ru", "Съешь же ещё этих булок")]
    [InlineData("ar", "مَرْحَبًا بالعالم، \u2066-410\u2069 ٤١٠؟")]
    [InlineData("ko", "한국어 다시 오신 것을 환영합니다")]
    [InlineData("vi", "Tiếng Việt, Tie\u0302\u0301ng")]
    [InlineData("en", "日本語 한국어 العربية ★ →")]
    public void NoLanguageHasAMissingGlyph(string language, string text)
    {
        using var app = new TestApp();
        // Bold text may come from other font files, which can lack glyphs of their own.
        foreach (string styled in (string[])[text, $"<b>{text}</b>"])
        {
            var glyphs = Arrange(styled, language: language).Glyphs.ToArray();
            Assert.NotEmpty(glyphs);
            // Glyph 0 is what a font shows for a character that it lacks.
            Assert.All(glyphs, glyph => Assert.NotEqual(0, glyph.Id));
        }
    }

    /// <summary>A sequence that asks for a picture is one glyph of the colour font; one that asks for text, or a plain digit, is not.</summary>
    [Theory]
    [InlineData("👍🏽", true)]
    [InlineData("🇩🇪", true)]
    [InlineData("👩‍👩‍👧", true)]
    [InlineData("🏳️‍🌈", true)]
    [InlineData("1️⃣", true)]
    [InlineData("❤️", true)]
    [InlineData("⌚", true)]
    [InlineData("❤︎", false)]
    [InlineData("1", false)]
    [InlineData("©", false)]
    [InlineData("★", false)]
    public void AnEmojiSequenceIsOneColourGlyph(string text, bool picture)
    {
        using var app = new TestApp();
        // A text font lacks the selector, which is then an invisible glyph of its own.
        var glyphs = Arrange(text).Glyphs.ToArray();
        Assert.All(glyphs, glyph => Assert.NotEqual(0, glyph.Id));
        Assert.Equal(picture, glyphs[0].Face.HasPictures);
        // A text form is not held to one glyph, since its selector may add another.
        if (picture)
            Assert.Single(glyphs);
    }

    [Fact]
    public void TheLanguagePicksTheFormsOfHanCharacters()
    {
        using var app = new TestApp();
        string[] languages = ["zh-CN", "zh-TW", "ja"];
        // One code point must give three different glyphs, one for each language.
        Assert.Equal(3, languages.Select(language => Arrange("骨", language: language).Glyphs[0].Id).Distinct().Count());
    }

    [Fact]
    public void ArabicIsJoinedAlsoAcrossAColourAndRunsRightToLeftAroundItsNumbers()
    {
        using var app = new TestApp();
        ushort[] Ids(string text) => [.. Arrange(text, language: "ar").Glyphs.ToArray().Select(glyph => glyph.Id)];
        // Joined letters take an initial, a middle and a final form. None of them may be the form
        // of the letter standing alone.
        Assert.Equal(3, Ids("ممم").Except(Ids("م")).Count());
        // A tag between letters must not cut the word into parts that are shaped separately.
        Assert.Equal(Ids("ممم"), Ids("م<color=red>م</color>م"));

        // The words run from right to left, but the digits of the number keep their order.
        Assert.Equal("د 410 با", LeftToRight(Arrange("اب 410 د")));
        Assert.Equal("a با b", LeftToRight(Arrange("a اب b")));
        // Inside the isolate the minus sign stays to the left of its number.
        Assert.Equal("\u2069-410\u2066 ب", LeftToRight(Arrange("ب \u2066-410\u2069")));
    }

    /// <summary>The width is that of the first expected line, and half a letter more.</summary>
    [Theory]
    [InlineData("en", "one two |three")]
    [InlineData("en", "warm-|up")]
    [InlineData("en", "one\n|\n|two\n|")]
    [InlineData("en", "aaaaa|aaaaa|aa")]
    [InlineData("en", "aaaaaa |a\u00A0a")]
    [InlineData("en", "𠮟𠮟|𠮟")]
    [InlineData("zh-CN", "你好世界|你好世|界。")]
    [InlineData("ja", "あいう|えお|きゃ")]
    [InlineData("ar", "مرحبا بكم |في")]
    [InlineData("ko", "게임은 여기서 |업데이트로 |도착했습니다.")]
    [InlineData("ko", "업데이트|로")]
    [InlineData("ko-KR", "게임은 여기서 |업데이트로 |도착했습니다.")]
    public void LinesBreakWhereTheLanguageAllows(string language, string expected)
    {
        using var app = new TestApp();
        string[] lines = expected.Split('|');
        // TrimEnd leaves the space or line feed at the end out of the measured width.
        float width = Arrange(lines[0].TrimEnd(), language: language).Lines[0].Box.Width + (Size / 4);
        Assert.Equal(lines, LinesOf(Arrange(string.Concat(lines), new Vector2(width, 1000), language: language)));
    }

    [Fact]
    public void AKoreanTextStillBreaksThaiBetweenItsWords()
    {
        using var app = new TestApp();
        // The measured text lacks the last letter of the whole, so the whole cannot fit and must
        // break. The break has to come between the two words and not just before that letter.
        float width = Arrange("สวัสดีครั", language: "ko").Lines[0].Box.Width;
        Assert.Equal(["สวัสดี", "ครับ"], LinesOf(Arrange("สวัสดีครับ", new Vector2(width, 1000), language: "ko")));
    }

    [Theory]
    [InlineData("one\ntwo\n", "one\n|two\n|")]
    [InlineData("one\rtwo\r", "one\r|two\r|")]
    [InlineData("one\r\ntwo\r\n", "one\r\n|two\r\n|")]
    [InlineData("one\n\rtwo", "one\n|\r|two")]
    [InlineData("one\u0085two\u000Bthree\u000Cfour", "one\u0085|two\u000B|three\u000C|four")]
    [InlineData("one\u2028two\u2029three\u2029", "one\u2028|two\u2029|three\u2029|")]
    public void EveryMandatoryBreakEndsALineAndShowsNothing(string text, string expected)
    {
        using var app = new TestApp();
        // Without wrapping, a line can end at a mandatory break alone. A text that ends in one has
        // an empty line after it, hence the bar at the end of some cases.
        var layout = Arrange(text, format: s_wrapping with { Wrap = false });
        Assert.Equal(expected.Split('|'), LinesOf(layout));

        // The breaks take no room and have no glyph, so each line is as wide as its letters alone.
        foreach (var line in layout.Lines)
        {
            string letters = string.Concat(layout.Text[line.Start..line.End].ToString().Where(char.IsLetter));
            Assert.Equal(Arrange(letters).Lines[0].Box.Width, line.Box.Width, 2);
        }

        Assert.All(layout.Glyphs.ToArray(), glyph => Assert.True(char.IsLetter(layout.Text[glyph.Character])));
        // With the check above, this leaves exactly one glyph for each letter and none for a
        // break.
        Assert.Equal(text.Count(char.IsLetter), layout.Glyphs.Length);
    }

    [Fact]
    public void EvenAnOverlongWordIsNotBrokenAtANoBreakSpace()
    {
        using var app = new TestApp();
        // Four letters and the space fit, so width alone would break right after the space. The
        // break must move back to "aaa", which keeps a letter on both sides of the space.
        float width = Arrange("aaaa\u00A0").Lines[0].Box.Width + 1;
        Assert.Equal(["aaa", "a\u00A0aa"], LinesOf(Arrange("aaaa\u00A0aa", new Vector2(width, 1000))));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    public void AlignmentSharesOutTheSpareRoom(float x, float y)
    {
        using var app = new TestApp();
        var layout = Arrange("a long line\nab", new Vector2(600, 400), s_wrapping with { Alignment = new Vector2(x, y) });
        var (first, last) = (layout.Lines[0].Box, layout.Lines[1].Box);
        // The share x of the spare width lies to the left of each line, which is measured by
        // itself: half of it at 0.5, all of it at 1.
        Assert.Equal((600 - first.Width) * x, layout.Characters[0].X, 0.01);
        Assert.Equal((600 - last.Width) * x, layout.Characters[^2].X, 0.01);
        // Y grows upwards, so the room above the first line is 400 less its top. At y = 0 the text
        // touches the top, and at 1 the bottom.
        Assert.Equal((400 - (first.YMax - last.YMin)) * y, 400 - first.YMax, 0.01);
    }

    [Fact]
    public void ATextTooLargeIsCutOffByLinesOrShrinksJustEnough()
    {
        using var app = new TestApp();
        const string Text = "one two three four five six seven eight nine ten";
        var room = new Vector2(200, 120);

        var cut = Arrange(Text, room, s_wrapping with { Truncate = true });
        Assert.Equal(["one two ", "three four "], LinesOf(cut));
        // What is cut off is gone from the characters too: 19 remain.
        Assert.Equal("one two three four ".Length, cut.Characters.Length);
        // The first line stays even when the room is lower than a line.
        Assert.Single(LinesOf(Arrange(Text, new Vector2(200, 5), s_wrapping with { Truncate = true })));

        var shrunk = Arrange(Text, room, s_wrapping with { SmallestSize = 10 });
        Assert.True(shrunk.Measure(s_wrapping with { FontSize = shrunk.FontSize }, room.X).Y <= room.Y);
        // The size found is the largest that fits: one more would be too high for the room.
        Assert.True(shrunk.Measure(s_wrapping with { FontSize = shrunk.FontSize + 1 }, room.X).Y > room.Y);
        // Shrinking stops at the smallest size allowed.
        Assert.Equal(30, Arrange(Text, room, s_wrapping with { SmallestSize = 30 }).FontSize);
    }

    [Fact]
    public void AnyTextGivesLinesThatCoverItAndFitsItsOwnMeasure()
    {
        using var app = new TestApp();
        // Among the pieces are half a surrogate pair, a lone accent, joiners, direction marks and
        // tags without a partner, which random joining puts in any order.
        string[] awkward = "a|fi| |\u00A0|\n|\r\n|\r|\u0085|\u000B|\u000C|\u2028|\t|中|。|لا|بِ|1|\u0301|😀|\uD83D|\u200D|\u202E|\u2067|\u2029|<b>|</b>".Split('|');
        var pieces = Gen.Int[0, awkward.Length - 1].Select(i => awkward[i]);
        Gen.Select(pieces.Array[0, 30], Gen.Float[1, 400]).Sample(
            (parts, width) =>
            {
                var layout = Arrange(string.Concat(parts), new Vector2(width, 100));
                // The lines put together give the text without its tags, so no char is lost or
                // shown twice.
                Assert.Equal(RichText.Strip(string.Concat(parts)), string.Concat(LinesOf(layout)));
                // Each character must name the line whose range contains it.
                for (int i = 0; i < layout.Text.Length; i++)
                    Assert.InRange(i, layout.Lines[layout.Characters[i].Line].Start, layout.Lines[layout.Characters[i].Line].End - 1);

                // The room is exactly what the unwrapped text says it needs. Were that measure a
                // little too small, a line would wrap or be cut off and the count below would
                // differ.
                layout.Arrange(s_wrapping with { Truncate = true }, new Rect(default, layout.Measure(s_wrapping, float.PositiveInfinity)));
                Assert.Equal(MandatoryBreaks(layout.Text) + 1, layout.Lines.Length);
            },
            iter: 500,
            threads: 1);
    }

    /// <summary>
    /// A carriage return with its line feed is one break, so the pair is replaced first: "a\r\nb\r"
    /// counts two.
    /// </summary>
    private static int MandatoryBreaks(ReadOnlySpan<char> text) =>
        text.ToString().Replace("\r\n", "\n").Count(c => c is '\n' or '\r' or '\u0085' or '\u000B' or '\u000C' or '\u2028' or '\u2029');

    /// <summary>
    /// The default room of 5000 is wide enough that short texts do not wrap. The source has to be
    /// set before the layout is arranged.
    /// </summary>
    private static TextLayout Arrange(string text, Vector2? room = null, TextFormat? format = null, string language = "en")
    {
        var layout = new TextLayout();
        layout.SetSource(new TextSource(text, language));
        layout.Arrange(format ?? s_wrapping, new Rect(default, room ?? new Vector2(5000)));
        return layout;
    }

    private static string[] LinesOf(TextLayout layout) =>
        [.. layout.Lines.ToArray().Select(line => layout.Text[line.Start..line.End].ToString())];

    /// <summary>
    /// Pairs each char with its place and sorts by the middle of its width. Chars with the same
    /// middle keep their order in the text, as the sort is stable.
    /// </summary>
    private static string LeftToRight(TextLayout layout) => string.Concat(
        from pair in layout.Text.ToString().Zip(layout.Characters.ToArray())
        orderby pair.Second.X + (pair.Second.Width / 2)
        select pair.First);
}
