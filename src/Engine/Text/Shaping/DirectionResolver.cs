namespace Engine;

/// <summary>Gives each character its embedding level: even where the text runs left to right, odd where it runs right to left.</summary>
internal sealed class DirectionResolver
{
    private readonly BidiParagraph _paragraph = new();

    /// <summary>Fills <paramref name="levels"/> for one paragraph and returns the paragraph's own level.</summary>
    /// <param name="direction">
    /// The paragraph's level, 0 or 1; by default it takes the direction of its first letter, and runs left to right without one.
    /// </param>
    public byte Resolve(ReadOnlySpan<char> paragraph, Span<byte> levels, byte? direction = null)
    {
        if (direction != 1 && !MayRunRightToLeft(paragraph))
        {
            levels[..paragraph.Length].Clear();
            return 0;
        }

        return _paragraph.Resolve(paragraph, levels, direction);
    }

    /// <summary>
    /// Looks for the right-to-left blocks, the leading surrogates of those beyond 16 bits, and every direction control: text
    /// without any of them runs left to right at level 0 throughout.
    /// </summary>
    private static bool MayRunRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFEFE' or '\uD802' or '\uD803' or '\uD83A' or '\uD83B'
                or '\u200F' or >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069')
            {
                return true;
            }
        }

        return false;
    }
}
