using System.Globalization;

namespace Engine;

public sealed partial class TextLayout
{
    /// <summary>Whether the first paragraph as a whole runs right to left.</summary>
    internal bool IsRightToLeft => _shaped.Clusters is [var first, ..] && first.ParagraphLevel % 2 == 1;

    /// <summary>In a text of one line: where a caret stands that has <paramref name="index"/> characters before it.</summary>
    internal float CaretX(int index)
    {
        if (Characters.IsEmpty)
            return Lines[0].Box.X;

        // It clings to the character before it, which is the one just typed, also where the direction changes.
        var character = Characters[Math.Clamp(index - 1, 0, Characters.Length - 1)];
        bool onTheRight = character.IsRightToLeft == (index == 0);
        return onTheRight ? character.X + character.Width : character.X;
    }

    /// <summary>In a text of one line: the place between written characters whose caret is nearest to <paramref name="x"/>.</summary>
    internal int CaretNear(float x)
    {
        int nearest = 0;
        for (int index = 0; index < Text.Length;)
        {
            index += StringInfo.GetNextTextElementLength(Text[index..]);
            if (MathF.Abs(CaretX(index) - x) <= MathF.Abs(CaretX(nearest) - x))
                nearest = index;
        }

        return nearest;
    }

    /// <summary>
    /// In a text of one line: every place where the caret may stand, from left to right, one at each edge of a written
    /// character as it is shown, so that an arrow key moves it one character on screen whichever way the text runs there.
    /// Characters without width give none. The two ends of the line stand for the start and the end of the text.
    /// </summary>
    internal void CaretStops(List<CaretStop> stops)
    {
        stops.Clear();
        using var pooled = PooledList<(TextCharacter Place, int Start, int End)>.Rent();
        var shown = pooled.Items;
        for (int i = 0, length; i < Characters.Length; i += length)
        {
            length = StringInfo.GetNextTextElementLength(Text[i..]);
            if (Characters[i].Width > 0)
                shown.Add((Characters[i], i, Math.Min(i + length, Text.Length)));
        }

        if (shown.Count == 0)
        {
            stops.Add(new CaretStop(CaretX(0), 0, 0));
            return;
        }

        shown.Sort(static (a, b) => a.Place.X.CompareTo(b.Place.X));

        // The line's ends are the text's, as the paragraph runs: typing at the far end of a line adds to the text's end.
        int leftEnd = IsRightToLeft ? Text.Length : 0;
        int rightEnd = Text.Length - leftEnd;
        stops.Add(new CaretStop(shown[0].Place.X, leftEnd, leftEnd));
        for (int k = 1; k < shown.Count; k++)
            stops.Add(new CaretStop(shown[k].Place.X, RightEdge(shown[k - 1]), LeftEdge(shown[k])));
        stops.Add(new CaretStop(shown[^1].Place.X + shown[^1].Place.Width, rightEnd, rightEnd));

        static int LeftEdge((TextCharacter Place, int Start, int End) shown) => shown.Place.IsRightToLeft ? shown.End : shown.Start;

        static int RightEdge((TextCharacter Place, int Start, int End) shown) => shown.Place.IsRightToLeft ? shown.Start : shown.End;
    }
}
