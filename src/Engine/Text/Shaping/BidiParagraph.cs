namespace Engine;

/// <summary>
/// The bidirectional algorithm for one paragraph taken as one line: explicit embeddings, overrides and isolates, then the weak,
/// bracket, neutral and implicit rules within each isolating run sequence, and last the levels of the spaces that end the line.
/// Its buffers grow to the longest paragraph seen and are reused, so a resolution allocates nothing after the first.
/// </summary>
internal sealed unsafe partial class BidiParagraph
{
    private const int MaxDepth = 125;

    private BidiClass[] _classes = [];
    private BidiClass[] _types = [];
    private int[] _matchingPdi = [];
    private int[] _matchingInitiator = [];
    private byte[] _levels = [];
    private byte[] _resolved = [];
    private int _length;
    private byte _paragraphLevel;

    /// <summary>Fills <paramref name="levels"/> and returns the paragraph's level.</summary>
    /// <param name="direction">0 or 1 for a given paragraph level, or null to take it from the first strong letter.</param>
    public byte Resolve(ReadOnlySpan<char> text, Span<byte> levels, byte? direction)
    {
        Prepare(text);
        _paragraphLevel = direction ?? FirstStrongLevel(0, _length, 0);
        ResolveExplicit();
        ResolveSequences(text);
        AssignRemovedLevels();
        ResetLineEnd();
        _resolved.AsSpan(0, _length).CopyTo(levels);
        return _paragraphLevel;
    }

    /// <summary>Whether characters at the end of a line take the paragraph's level there, as spaces do.</summary>
    public static bool EndsLineQuietly(ReadOnlySpan<char> characters)
    {
        var icu = Icu.Library;
        foreach (var rune in characters.EnumerateRunes())
        {
            var type = (BidiClass)icu.CharDirection(rune.Value);
            if (!IsQuiet(type))
                return false;
        }

        return true;
    }

    private static bool IsQuiet(BidiClass type) => type is BidiClass.WS or BidiClass.S or BidiClass.B or BidiClass.PDI
        || IsIsolateInitiator(type) || IsRemoved(type);

    private static bool IsRemoved(BidiClass type) => type is BidiClass.LRE or BidiClass.RLE or BidiClass.LRO or BidiClass.RLO
        or BidiClass.PDF or BidiClass.BN;

    private static bool IsIsolateInitiator(BidiClass type) => type is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI;

    private void Prepare(ReadOnlySpan<char> text)
    {
        _length = text.Length;
        if (_classes.Length < _length)
        {
            int size = Math.Max(_length, _classes.Length * 2);
            Array.Resize(ref _classes, size);
            Array.Resize(ref _types, size);
            Array.Resize(ref _matchingPdi, size);
            Array.Resize(ref _matchingInitiator, size);
            Array.Resize(ref _levels, size);
            Array.Resize(ref _resolved, size);
            Array.Resize(ref _sequence, size);
            Array.Resize(ref _brackets, size);
        }

        // Both halves of a surrogate pair take the class of the character they make.
        var icu = Icu.Library;
        for (int i = 0; i < _length; i++)
        {
            int code = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < _length && char.IsLowSurrogate(text[i + 1]))
                code = char.ConvertToUtf32(text[i], text[i + 1]);
            _classes[i] = (BidiClass)icu.CharDirection(code);
            if (code > char.MaxValue)
                _classes[++i] = _classes[i - 1];
        }

        MatchIsolates();
    }

    /// <summary>Pairs each isolate initiator with the isolate terminator that closes it, where there is one.</summary>
    private void MatchIsolates()
    {
        var open = _sequence.AsSpan();
        int depth = 0;
        for (int i = 0; i < _length; i++)
        {
            _matchingPdi[i] = -1;
            _matchingInitiator[i] = -1;
            if (IsIsolateInitiator(_classes[i]))
            {
                open[depth++] = i;
            }
            else if (_classes[i] == BidiClass.PDI && depth > 0)
            {
                int initiator = open[--depth];
                _matchingPdi[initiator] = i;
                _matchingInitiator[i] = initiator;
            }
            else if (_classes[i] == BidiClass.B)
            {
                depth = 0;
            }
        }
    }

    /// <summary>The level that the first strong letter gives, skipping isolates; <paramref name="none"/> without one.</summary>
    private byte FirstStrongLevel(int start, int end, byte none)
    {
        for (int i = start; i < end; i++)
        {
            switch (_classes[i])
            {
                case BidiClass.L:
                    return 0;
                case BidiClass.R or BidiClass.AL:
                    return 1;
                case BidiClass.LRI or BidiClass.RLI or BidiClass.FSI:
                    if (_matchingPdi[i] < 0)
                        return none;
                    i = _matchingPdi[i];
                    break;
                case BidiClass.B:
                    return none;
            }
        }

        return none;
    }

    /// <summary>Characters that the explicit rules take out get the level of the one before them.</summary>
    private void AssignRemovedLevels()
    {
        for (int i = 0; i < _length; i++)
        {
            if (IsRemoved(_classes[i]))
                _resolved[i] = i == 0 ? _paragraphLevel : _resolved[i - 1];
        }
    }

    /// <summary>
    /// Separators, and the spaces and isolate controls before them or at the end of the line, take the paragraph's level.
    /// </summary>
    private void ResetLineEnd()
    {
        bool trailing = true;
        for (int i = _length - 1; i >= 0; i--)
        {
            var type = _classes[i];
            if (type is BidiClass.B or BidiClass.S)
            {
                _resolved[i] = _paragraphLevel;
                trailing = true;
            }
            else if (trailing && IsQuiet(type))
            {
                _resolved[i] = _paragraphLevel;
            }
            else
            {
                trailing = false;
            }
        }
    }
}
