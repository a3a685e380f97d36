namespace Engine;

internal sealed unsafe partial class BidiParagraph
{
    /// <summary>The deepest nesting of brackets that is paired; beyond it no more pairs are looked for.</summary>
    private const int MaxBracketDepth = 63;

    private const int Opening = 1;
    private const int Closing = 2;

    private readonly (int Bracket, int Position)[] _openers = new (int, int)[MaxBracketDepth];
    private (int Open, int Close)[] _brackets = [];

    /// <summary>A pair of brackets takes the direction of what it holds, so that both of them face the same way.</summary>
    private void ResolveBrackets(ReadOnlySpan<char> text)
    {
        int pairs = FindBracketPairs(text);
        var found = _brackets.AsSpan(0, pairs);
        found.Sort(static (a, b) => a.Open.CompareTo(b.Open));

        var embedding = DirectionOf(_levels[_sequence[0]]);
        foreach (var (open, close) in found)
        {
            bool matches = false, opposes = false;
            for (int k = open + 1; k < close; k++)
            {
                var direction = StrongDirection(TypeAt(k));
                matches |= direction == embedding;
                opposes |= direction is { } d && d != embedding;
            }

            if (matches)
                SetBracketPair(open, close, embedding);
            else if (opposes)
                SetBracketPair(open, close, ContextBefore(open) is { } context && context != embedding ? context : embedding);
        }
    }

    /// <summary>Pairs brackets by the stack rule, on positions within the sequence, in no particular order.</summary>
    private int FindBracketPairs(ReadOnlySpan<char> text)
    {
        var icu = Icu.Library;
        int depth = 0, pairs = 0;
        for (int k = 0; k < _count; k++)
        {
            if (TypeAt(k) != BidiClass.ON)
                continue;

            char c = text[_sequence[k]];
            int kind = icu.IntProperty(c, Icu.PairedBracketType);
            if (kind == Opening)
            {
                if (depth == MaxBracketDepth)
                    return pairs;
                _openers[depth++] = (Canonical(icu.PairedBracket(c)), k);
            }
            else if (kind == Closing)
            {
                int bracket = Canonical(c);
                for (int level = depth - 1; level >= 0; level--)
                {
                    if (_openers[level].Bracket != bracket)
                        continue;
                    _brackets[pairs++] = (_openers[level].Position, k);
                    depth = level;
                    break;
                }
            }
        }

        return pairs;
    }

    /// <summary>The two angle brackets that have a canonical decomposition pair with what they decompose into.</summary>
    private static int Canonical(int bracket) => bracket switch { 0x2329 => 0x3008, 0x232A => 0x3009, _ => bracket };

    private BidiClass? ContextBefore(int open)
    {
        for (int k = open - 1; k >= 0; k--)
        {
            if (StrongDirection(TypeAt(k)) is { } direction)
                return direction;
        }

        return _start;
    }

    private void SetBracketPair(int open, int close, BidiClass direction)
    {
        SetBracket(open, direction);
        SetBracket(close, direction);
    }

    /// <summary>Marks on a bracket turn with it.</summary>
    private void SetBracket(int k, BidiClass direction)
    {
        TypeAt(k) = direction;
        for (k++; k < _count && ClassAt(k) == BidiClass.NSM; k++)
            TypeAt(k) = direction;
    }
}
