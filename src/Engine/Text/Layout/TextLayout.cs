using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Where a text's lines and characters stand in its rectangle, in the rectangle's own units with y up. Indices count the
/// characters of <see cref="Text"/>. It is reused from one text to the next, so read it and do not keep its spans.
/// </summary>
public sealed partial class TextLayout
{
    /// <summary>In UI units. Rounding must not drop a line from a text that was given exactly its preferred height.</summary>
    private const float Tolerance = 0.01f;

    private readonly ShapedText _shaped = new();
    private readonly List<TextLine> _lines = [];
    private readonly List<TextCharacter> _characters = [];
    private readonly List<PlacedGlyph> _glyphs = [];

    internal TextLayout()
    {
    }

    /// <summary>The text without its tags.</summary>
    public ReadOnlySpan<char> Text => _shaped.Text;

    /// <summary>At least one, also for an empty text.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>One for each character of <see cref="Text"/>, except those of lines that were cut off.</summary>
    public ReadOnlySpan<TextCharacter> Characters => CollectionsMarshal.AsSpan(_characters);

    /// <summary>The size in use, which is below the one asked for when the text has shrunk to fit.</summary>
    public int FontSize { get; private set; }

    /// <summary>Line by line, from left to right.</summary>
    internal ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    private FontFace MainFont => SystemFonts.Main(_shaped.Source.Bold);

    /// <summary>Shapes the text, unless it is the one already shaped. Returns whether it was another.</summary>
    internal bool SetSource(TextSource source)
    {
        if (source == _shaped.Source)
            return false;

        World.Current.Service<TextShaper>().Shape(source, _shaped);
        return true;
    }

    /// <summary>The room that the text takes at its full size when its lines may be <paramref name="width"/> long.</summary>
    internal Vector2 Measure(TextFormat format, float width)
    {
        using var lines = PooledList<LineSpan>.Rent();
        return Break(format, format.FontSize, width, lines.Items);
    }

    internal void Arrange(TextFormat format, Rect rect)
    {
        using var pooled = PooledList<LineSpan>.Rent();
        var lines = pooled.Items;
        FontSize = LargestSizeThatFits(format, rect.Size, lines);
        Break(format, FontSize, rect.Width, lines);

        // The first line always stays: a text that vanishes from a rectangle a little too low helps nobody.
        int count = lines.Count;
        while (format.Truncate && count > 1 && HeightOf(count, format, FontSize) > rect.Height + Tolerance)
            count--;

        _lines.Clear();
        _glyphs.Clear();
        CollectionsMarshal.SetCount(_characters, CharacterAt(lines[count - 1].End));
        float lineHeight = MainFont.LineHeight * FontSize;
        float top = rect.YMax - ((rect.Height - HeightOf(count, format, FontSize)) * format.Alignment.Y);
        for (int i = 0; i < count; i++)
        {
            float width = lines[i].Width * FontSize;
            float bottom = top - (i * lineHeight * format.LineSpacing) - lineHeight;
            PlaceLine(lines[i], new Rect(rect.X + ((rect.Width - width) * format.Alignment.X), bottom, width, lineHeight));
        }
    }

    private int LargestSizeThatFits(TextFormat format, Vector2 room, List<LineSpan> lines)
    {
        int largest = format.FontSize;
        for (int smallest = format.SmallestSize ?? largest; smallest < largest;)
        {
            int size = smallest + ((largest - smallest + 1) / 2);
            if (Vector2.LessThanOrEqualAll(Break(format, size, room.X, lines), room + new Vector2(Tolerance)))
                smallest = size;
            else
                largest = size - 1;
        }

        return largest;
    }

    /// <summary>Returns the room that the lines take. A rectangle without a width does not wrap.</summary>
    private Vector2 Break(TextFormat format, int size, float width, List<LineSpan> lines)
    {
        LineBreaker.Break(_shaped, format.Wrap && width > 0 ? width / size : float.PositiveInfinity, lines);
        float widest = 0;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        return new Vector2(widest * size, HeightOf(lines.Count, format, size));
    }

    private float HeightOf(int lines, TextFormat format, int size) => MainFont.LineHeight * size * (1 + ((lines - 1) * format.LineSpacing));

    private int CharacterAt(int cluster) => cluster < _shaped.Clusters.Count ? _shaped.Clusters[cluster].Start : Text.Length;
}
