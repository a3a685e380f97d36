namespace Engine;

/// <summary>Gives each character its embedding level: even where the text runs left to right, odd where it runs right to left.</summary>
internal sealed unsafe class DirectionResolver : IDisposable
{
    /// <summary>The paragraph takes the direction of its first letter, and runs left to right without one.</summary>
    private const byte ByFirstLetter = 0xFE;

    private nint _bidi;

    /// <summary>Fills <paramref name="levels"/> for one paragraph and returns the paragraph's own level.</summary>
    public byte Resolve(ReadOnlySpan<char> paragraph, Span<byte> levels)
    {
        if (!MayRunRightToLeft(paragraph))
        {
            levels.Clear();
            return 0;
        }

        var icu = Icu.Library;
        if (_bidi == 0)
            _bidi = icu.BidiOpen();

        fixed (char* text = paragraph)
        {
            int status = 0;
            icu.BidiSetParagraph(_bidi, text, paragraph.Length, ByFirstLetter, null, &status);
            byte* resolved = icu.BidiLevels(_bidi, &status);
            Icu.Check(status);
            new ReadOnlySpan<byte>(resolved, paragraph.Length).CopyTo(levels);
            return icu.BidiParagraphLevel(_bidi);
        }
    }

    public void Dispose()
    {
        if (_bidi != 0)
            Icu.Library.BidiClose(_bidi);
        _bidi = 0;
    }

    /// <summary>Looks for the right-to-left blocks, the leading surrogates of those beyond 16 bits, and the direction controls.</summary>
    private static bool MayRunRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFEFC' or '\uD802' or '\uD803' or '\uD83A' or '\uD83B'
                or '\u200F' or '\u202B' or '\u202E' or '\u2067')
            {
                return true;
            }
        }

        return false;
    }
}
