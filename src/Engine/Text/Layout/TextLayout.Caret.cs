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
}
