/*
 * Splits the text into isolating run sequences and turns the types and levels of the explicit step
 * into final levels in _resolved. GatherSequence lists the text indices of one sequence in
 * _sequence and sets _count, _start and _end; the rules then work on positions k within that list
 * and change _types in place through TypeAt. Their order matters: brackets and neutrals rely on
 * the weak rules having reduced the types, and the implicit rule needs a direction or number type
 * everywhere. _levels stays unchanged throughout, since finding later sequences depends on it.
 */
namespace Engine;

internal sealed unsafe partial class BidiParagraph
{
    /// <summary>
    /// Only the first _count entries belong to the current sequence. MatchIsolates uses the same
    /// array as its stack, before any sequence is gathered.
    /// </summary>
    private int[] _sequence = [];
    private BidiClass _start;
    private BidiClass _end;
    private int _count;

    /// <summary>Runs the weak, bracket, neutral and implicit rules over each isolating run sequence.</summary>
    private void ResolveSequences(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < _length; i++)
        {
            // A sequence is gathered once, from its first character; a run that carries on after
            // an isolate was already taken with the run before the isolate.
            if (IsRemoved(_classes[i]) || !StartsLevelRun(i) || ContinuesSequence(i))
                continue;

            GatherSequence(i);
            ResolveWeak();
            ResolveBrackets(text);
            ResolveNeutrals();
            ResolveImplicit();
        }
    }

    /// <summary>
    /// Gives -1 when nothing is kept before i, as NextKept gives _length when nothing is kept after
    /// it.
    /// </summary>
    private int PreviousKept(int i)
    {
        for (i--; i >= 0 && IsRemoved(_classes[i]); i--)
        {
        }

        return i;
    }

    private int NextKept(int i)
    {
        for (i++; i < _length && IsRemoved(_classes[i]); i++)
        {
        }

        return i;
    }

    private bool StartsLevelRun(int i)
    {
        int previous = PreviousKept(i);
        return previous < 0 || _levels[previous] != _levels[i];
    }

    private bool EndsLevelRun(int i)
    {
        int next = NextKept(i);
        return next >= _length || _levels[next] != _levels[i];
    }

    /// <summary>An isolate's closing control takes up the sequence that its opening control left off.</summary>
    private bool ContinuesSequence(int i) =>
        _classes[i] == BidiClass.PDI && _matchingInitiator[i] >= 0 && EndsLevelRun(_matchingInitiator[i]);

    /// <summary>
    /// The first character must be a kept one, so the sequence holds at least one entry. For a,
    /// RLI, b, PDI, c with levels 0 0 1 0 0 it gathers indices 0, 1, 3 and 4, and b becomes a
    /// sequence of its own.
    /// </summary>
    private void GatherSequence(int first)
    {
        _count = 0;
        int i = first;
        while (true)
        {
            // One level run, then on after the isolate that ends it, if it does.
            int last = i;
            for (; i < _length && (IsRemoved(_classes[i]) || _levels[i] == _levels[first]); i++)
            {
                if (IsRemoved(_classes[i]))
                    continue;
                _sequence[_count++] = i;
                last = i;
                if (EndsLevelRun(i))
                    break;
            }

            // An empty isolate does not end the run at its initiator, so the loop above walks
            // straight through it and no jump is needed.
            if (!IsIsolateInitiator(_classes[last]) || _matchingPdi[last] < 0 || !EndsLevelRun(last))
                break;
            i = _matchingPdi[last];
        }

        byte level = _levels[first];
        int before = PreviousKept(first);
        int end = _sequence[_count - 1];
        // A sequence that ends on an initiator has no matching PDI, so it is compared with the
        // paragraph's level and not with the isolate's contents.
        int after = IsIsolateInitiator(_classes[end]) ? _length : NextKept(end);
        // The higher of the two levels at a border decides: a level 1 run between level 0 text has
        // R on both sides, and the level 0 text before it also ends on R.
        _start = DirectionOf(Math.Max(level, before < 0 ? _paragraphLevel : _levels[before]));
        _end = DirectionOf(Math.Max(level, after >= _length ? _paragraphLevel : _levels[after]));
    }

    private static BidiClass DirectionOf(int level) => level % 2 == 0 ? BidiClass.L : BidiClass.R;

    private ref BidiClass TypeAt(int k) => ref _types[_sequence[k]];

    private BidiClass ClassAt(int k) => _classes[_sequence[k]];

    private void ResolveWeak()
    {
        // Marks take the type of what they follow; after an isolate control they are neutral.
        for (int k = 0; k < _count; k++)
        {
            if (TypeAt(k) != BidiClass.NSM)
                continue;
            // Going forwards lets the type pass along a row of marks: R NSM NSM becomes R R R.
            TypeAt(k) = k == 0 ? _start
                : IsIsolateInitiator(ClassAt(k - 1)) || ClassAt(k - 1) == BidiClass.PDI ? BidiClass.ON : TypeAt(k - 1);
        }

        // European digits after an Arabic letter are Arabic digits; Arabic letters then count as right-to-left ones.
        var strong = _start;
        for (int k = 0; k < _count; k++)
        {
            ref var type = ref TypeAt(k);
            if (type is BidiClass.L or BidiClass.R or BidiClass.AL)
                strong = type;
            else if (type == BidiClass.EN && strong == BidiClass.AL)
                type = BidiClass.AN;
        }

        // Must follow the digit step, which tells AL from R; the later steps have no case for AL.
        for (int k = 0; k < _count; k++)
        {
            if (TypeAt(k) == BidiClass.AL)
                TypeAt(k) = BidiClass.R;
        }

        // One separator between two numbers of a kind joins them.
        for (int k = 1; k < _count - 1; k++)
        {
            // EN CS EN becomes three EN, as does EN ES EN, but AN ES AN stays as it is. Two
            // separators in a row join nothing, since neither has a number on both sides.
            var (before, type, after) = (TypeAt(k - 1), TypeAt(k), TypeAt(k + 1));
            if (before != after)
                continue;
            if ((type == BidiClass.ES && before == BidiClass.EN) || (type == BidiClass.CS && before is BidiClass.EN or BidiClass.AN))
                TypeAt(k) = before;
        }

        // Terminators beside a European number belong to it.
        for (int k = 0; k < _count;)
        {
            if (TypeAt(k) != BidiClass.ET)
            {
                k++;
                continue;
            }

            int end = k;
            while (end < _count && TypeAt(end) == BidiClass.ET)
                end++;
            // One number at either end is enough for the whole run: ET ET EN becomes three EN. A
            // run beside AN only is left for the next step.
            if ((k > 0 && TypeAt(k - 1) == BidiClass.EN) || (end < _count && TypeAt(end) == BidiClass.EN))
            {
                for (int m = k; m < end; m++)
                    TypeAt(m) = BidiClass.EN;
            }

            k = end;
        }

        // Separators and terminators left over become ON, because IsNeutral does not list their
        // own types.
        for (int k = 0; k < _count; k++)
        {
            if (TypeAt(k) is BidiClass.ES or BidiClass.ET or BidiClass.CS)
                TypeAt(k) = BidiClass.ON;
        }

        // European numbers in left-to-right surroundings are left-to-right letters.
        strong = _start;
        // Digits after R stay EN, so that they count as R among neutrals yet still get a number's
        // level in ResolveImplicit.
        for (int k = 0; k < _count; k++)
        {
            ref var type = ref TypeAt(k);
            if (type is BidiClass.L or BidiClass.R)
                strong = type;
            else if (type == BidiClass.EN && strong == BidiClass.L)
                type = BidiClass.L;
        }
    }

    /// <summary>Numbers count as right-to-left among neutrals; null for a type without a direction.</summary>
    private static BidiClass? StrongDirection(BidiClass type) => type switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => null,
    };

    private static bool IsNeutral(BidiClass type) => type is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON
        or BidiClass.FSI or BidiClass.LRI or BidiClass.RLI or BidiClass.PDI;

    /// <summary>Neutrals between two of one direction take it; the others take the embedding's.</summary>
    private void ResolveNeutrals()
    {
        // The characters of a sequence share one level, so the first stands for them all.
        var embedding = DirectionOf(_levels[_sequence[0]]);
        for (int k = 0; k < _count;)
        {
            if (!IsNeutral(TypeAt(k)))
            {
                k++;
                continue;
            }

            int end = k;
            while (end < _count && IsNeutral(TypeAt(end)))
                end++;
            // The types next to a neutral run are L, R, EN or AN by now. At level 0, R ON EN gives
            // the ON type R, because the number counts as R, while L WS R gives the space the
            // embedding's L.
            var before = k == 0 ? _start : StrongDirection(TypeAt(k - 1));
            var after = end == _count ? _end : StrongDirection(TypeAt(end));
            var direction = before == after && before is { } both ? both : embedding;
            for (int m = k; m < end; m++)
                TypeAt(m) = direction;
            k = end;
        }
    }

    private void ResolveImplicit()
    {
        for (int k = 0; k < _count; k++)
        {
            byte level = _levels[_sequence[k]];
            var type = TypeAt(k);
            // From level 0, R goes to 1 and numbers to 2; from level 1, R stays and both L and
            // numbers go to 2. With levels up to 125 the result is at most 126.
            if (level % 2 == 0)
                level += type switch { BidiClass.R => 1, BidiClass.AN or BidiClass.EN => 2, _ => 0 };
            else if (type is BidiClass.L or BidiClass.EN or BidiClass.AN)
                level++;
            _resolved[_sequence[k]] = level;
        }
    }
}
