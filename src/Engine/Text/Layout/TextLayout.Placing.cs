/*
 * Turns the lines that Arrange keeps into positions on screen. PlaceLine has OrderLine sort a
 * line's clusters from left to right, then moves a pen across them, adding to the glyphs and
 * having PlaceCharacters write the boxes at the characters' own text indices. Arrange must first
 * clear the lines and glyphs and set the length of the character list, then place the lines from
 * the first on.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

public sealed partial class TextLayout
{
    /// <summary>From the highest level down, turns round every stretch of that level or above.</summary>
    internal static void PutInVisualOrder(Span<(int Cluster, byte Level)> places)
    {
        // Levels 0 1 1 2 2 on clusters 0 1 2 3 4 give 0 1 2 4 3 after level 2, and 0 3 4 2 1 after
        // level 1.
        int highest = 0;
        foreach (var place in places)
            highest = Math.Max(highest, place.Level);

        for (int level = highest; level > 0; level--)
        {
            // The place at the end of a stretch is below this level, so the search resumes after
            // it.
            for (int start = 0, end; start < places.Length; start = end + 1)
            {
                end = start;
                while (end < places.Length && places[end].Level >= level)
                    end++;
                places[start..end].Reverse();
            }
        }
    }

    /// <summary>Puts the clusters of one line in the order they stand in from left to right, each with the level it is drawn at.</summary>
    internal void OrderLine(LineSpan line, List<(int Cluster, byte Level)> places)
    {
        // The list must come in empty, because the whole of it is reordered.
        var clusters = CollectionsMarshal.AsSpan(_shaped.Clusters);
        int quietEnd = QuietEnd(line);
        for (int i = line.Start; i < line.End; i++)
        {
            // The spaces that end a line go to the paragraph's far side, whatever runs before them.
            places.Add((i, i < quietEnd ? clusters[i].Level : clusters[i].ParagraphLevel));
        }

        PutInVisualOrder(CollectionsMarshal.AsSpan(places));
    }

    /// <summary>Where the whitespace, isolate controls and invisible controls begin that end the line.</summary>
    private int QuietEnd(LineSpan line)
    {
        var clusters = CollectionsMarshal.AsSpan(_shaped.Clusters)[line.Start..line.End];
        // When each cluster has its paragraph's level, both choices in OrderLine are equal, and
        // the text need not be read.
        bool even = true;
        foreach (ref readonly var cluster in clusters)
            even &= cluster.Level == cluster.ParagraphLevel;
        if (even)
            return line.End;

        int end = line.End;
        while (end > line.Start && BidiParagraph.EndsLineQuietly(Text.Slice(_shaped.Clusters[end - 1].Start, _shaped.Clusters[end - 1].Length)))
            end--;
        return end;
    }

    internal ShapedText Shaped => _shaped;

    private void PlaceLine(LineSpan line, Rect box)
    {
        var clusters = CollectionsMarshal.AsSpan(_shaped.Clusters);
        using var pooled = PooledList<(int Cluster, byte Level)>.Rent();
        float fullWidth = 0;
        for (int i = line.Start; i < line.End; i++)
            fullWidth += clusters[i].Advance * FontSize;

        OrderLine(line, pooled.Items);
        var places = CollectionsMarshal.AsSpan(pooled.Items);
        // An empty last line starts past the last cluster, so the check for places must come
        // first.
        bool hangsLeft = !places.IsEmpty && clusters[line.Start].ParagraphLevel % 2 == 1;
        // The box leaves out trailing spaces. In a right-to-left paragraph they stand left of it:
        // with a box from 10 to 50 and a full width of 45, the pen starts at 5.
        var pen = new Vector2(hangsLeft ? box.XMax - fullWidth : box.X, box.YMax - (MainFont.Ascent * FontSize));
        int column = 0;
        foreach (var (index, level) in places)
        {
            ref readonly var cluster = ref clusters[index];
            float width = cluster.Advance * FontSize;
            // The line is added only at the end, so the count is still its own index.
            PlaceCharacters(cluster, new TextCharacter(pen.X, width, _lines.Count, column, level % 2 == 1));
            foreach (var glyph in CollectionsMarshal.AsSpan(_shaped.Glyphs).Slice(cluster.FirstGlyph, cluster.GlyphCount))
                _glyphs.Add(new PlacedGlyph(glyph.Face, glyph.Id, pen + (glyph.Offset * FontSize), cluster.Start, cluster.Color));
            pen.X += width;
            if (width > 0)
                column++;
        }

        _lines.Add(new TextLine(CharacterAt(line.Start), CharacterAt(line.End), box));
    }

    private void PlaceCharacters(in Cluster cluster, TextCharacter whole)
    {
        var characters = CollectionsMarshal.AsSpan(_characters).Slice(cluster.Start, cluster.Length);
        if (cluster.Length == 1)
        {
            characters[0] = whole;
            return;
        }

        var text = Text.Slice(cluster.Start, cluster.Length);
        int letters = 0;
        for (int i = 0; i < text.Length; i += StringInfo.GetNextTextElementLength(text[i..]))
            letters++;

        // A right-to-left ligature of three letters, 12 wide at X 100, puts its first letter at
        // 108 and its last at 100.
        float width = whole.Width / letters;
        for (int i = 0, letter = 0, length; i < text.Length; i += length, letter++)
        {
            length = StringInfo.GetNextTextElementLength(text[i..]);
            int fromLeft = whole.IsRightToLeft ? letters - 1 - letter : letter;
            characters.Slice(i, length).Fill(whole with { X = whole.X + (fromLeft * width), Width = width });
        }
    }
}
