using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;

namespace Engine;

/// <summary>Cuts a text into runs of one font, script, direction and style, and has each run shaped into glyphs.</summary>
internal sealed class TextShaper : IDisposable
{
    private const float TabEms = 1;

    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private readonly DirectionResolver _directions = new();
    private readonly Dictionary<string, Language> _languages = [];
    private readonly List<CharacterStyle> _styles = [];
    private readonly List<byte> _levels = [];
    private byte _paragraphLevel;

    public void Shape(TextSource source, ShapedText shaped)
    {
        shaped.Restart(source);
        _styles.Clear();
        TagReader.Read(source, shaped.Characters, _styles);

        var text = shaped.Text;
        CollectionsMarshal.SetCount(_levels, text.Length);
        for (int start = 0, end; start < text.Length; start = end)
        {
            end = start + MandatoryBreak.ParagraphLength(text[start..]);
            _paragraphLevel = _directions.Resolve(text[start..end], CollectionsMarshal.AsSpan(_levels)[start..end]);
            ShapeParagraph(shaped, start, end);
        }
    }

    public void Dispose()
    {
        _buffer.Dispose();
    }

    private void ShapeParagraph(ShapedText shaped, int start, int end)
    {
        var text = shaped.Text[..end];
        var run = new Run(start, null, Script.Common);
        for (int i = start, length; i < end; i += length)
        {
            // Controls and the breaks that end a line are never drawn; a CR LF is one cluster, so that it is one break.
            if (char.IsControl(text[i]) || MandatoryBreak.Is(text[i]))
            {
                ShapeRun(shaped, run, i);
                length = Math.Max(MandatoryBreak.LengthAt(text[i..]), 1);
                shaped.Clusters.Add(NewCluster(i, length) with { Advance = text[i] == '\t' ? TabEms : 0 });
                run = new Run(i + length, null, Script.Common);
                continue;
            }

            length = StringInfo.GetNextTextElementLength(text[i..]);
            Rune.DecodeFromUtf16(text[i..], out var rune, out _);
            var script = UnicodeFunctions.Default.GetScript(rune.Value);
            if (script == Script.Common || script == Script.Inherited)
                script = run.Script;

            // Format characters, such as direction controls, are never drawn, so they are not worth a search for a font.
            var face = Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
                ? run.Face ?? SystemFonts.Main(_styles[i].Bold)
                : SystemFonts.For(rune.Value, script, _styles[i].Bold, shaped.Source.Language, Emoji.IsPicture(text.Slice(i, length)));
            bool continues = face == run.Face && (script == run.Script || run.Script == Script.Common)
                && _levels[i] == _levels[run.Start] && _styles[i] == _styles[run.Start];
            if (!continues)
                ShapeRun(shaped, run, i);
            run = new Run(continues ? run.Start : i, face, script);
        }

        ShapeRun(shaped, run, end);
    }

    private void ShapeRun(ShapedText shaped, Run run, int end)
    {
        if (run.Face is not { } face)
            return;

        // The whole text goes along as context, so that letters still join where only a colour changes.
        bool backwards = _levels[run.Start] % 2 == 1;
        _buffer.ClearContents();
        _buffer.AddUtf16(shaped.Text, run.Start, end - run.Start);
        _buffer.Direction = backwards ? Direction.RightToLeft : Direction.LeftToRight;
        _buffer.Script = run.Script;
        _buffer.Language = LanguageOf(shaped.Source.Language);
        face.Shaping.Shape(_buffer);

        // This puts the clusters in reading order and leaves the glyphs inside each from left to right.
        if (backwards)
            _buffer.ReverseClusters();

        var glyphs = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        for (int i = 0; i < glyphs.Length;)
        {
            int start = (int)glyphs[i].Cluster;
            int firstGlyph = shaped.Glyphs.Count;
            int pen = 0;
            for (; i < glyphs.Length && glyphs[i].Cluster == start; i++)
            {
                var offset = new Vector2(pen + positions[i].XOffset, positions[i].YOffset) * face.EmsPerUnit;
                shaped.Glyphs.Add(new ShapedGlyph(face, (ushort)glyphs[i].Codepoint, offset));
                pen += positions[i].XAdvance;
            }

            shaped.Clusters.Add(NewCluster(start, (i < glyphs.Length ? (int)glyphs[i].Cluster : end) - start) with
            {
                FirstGlyph = firstGlyph,
                GlyphCount = shaped.Glyphs.Count - firstGlyph,
                Advance = pen * face.EmsPerUnit,
            });
        }
    }

    private Cluster NewCluster(int start, int length) =>
        new() { Start = start, Length = length, Level = _levels[start], ParagraphLevel = _paragraphLevel, Color = _styles[start].Color };

    private Language LanguageOf(string tag)
    {
        if (!_languages.TryGetValue(tag, out var language))
            _languages[tag] = language = new Language(tag);
        return language;
    }

    /// <summary>A run that is being gathered; it has no font while it is empty.</summary>
    private readonly record struct Run(int Start, FontFace? Face, Script Script);
}
