/*
 * Walks the text once with a stack of embeddings and writes a level into _levels and a working
 * type into _types for each character. Opening controls push an entry, PDF and PDI pop, and the
 * top entry gives its level and override to what follows. An opener that cannot be pushed is only
 * counted, so that its closer is spent on the count and not on a real entry. _classes,
 * _matchingPdi and _paragraphLevel must be set beforehand, and the sequence rules then read the
 * levels and types.
 */
namespace Engine;

internal sealed unsafe partial class BidiParagraph
{
    /// <summary>
    /// A push raises the level by 1 or 2 and never past MaxDepth, so from level 0 at most 126
    /// entries stand here, the base one included.
    /// </summary>
    private readonly Embedding[] _stack = new Embedding[MaxDepth + 2];

    /// <summary>Gives every character its embedding level and applies overrides, keeping count of what overflows.</summary>
    private void ResolveExplicit()
    {
        int depth = 0;
        _stack[depth++] = new Embedding(_paragraphLevel, null, false);
        int overflowIsolates = 0, overflowEmbeddings = 0, validIsolates = 0;
        for (int i = 0; i < _length; i++)
        {
            var type = _classes[i];
            // The type starts as the class and may change from here on; _classes keeps the
            // original, which later steps still test.
            _types[i] = type;
            ref readonly var current = ref _stack[depth - 1];
            switch (type)
            {
                case BidiClass.RLE or BidiClass.LRE or BidiClass.RLO or BidiClass.LRO:
                    {
                        _levels[i] = current.Level;
                        bool rightToLeft = type is BidiClass.RLE or BidiClass.RLO;
                        // The next odd level for right-to-left, the next even one for
                        // left-to-right: from 0 they are 1 and 2, from 1 they are 3 and 2. From
                        // 125 they are 127 and 126, which still fit a byte and fail the test
                        // below.
                        byte level = (byte)(rightToLeft ? (current.Level + 1) | 1 : (current.Level + 2) & ~1);
                        if (level <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                        {
                            BidiClass? overriding = type switch { BidiClass.RLO => BidiClass.R, BidiClass.LRO => BidiClass.L, _ => null };
                            _stack[depth++] = new Embedding(level, overriding, false);
                        }
                        else if (overflowIsolates == 0)
                        {
                            // Not counted inside an overflowed isolate, because a PDF in there is
                            // ignored as well.
                            overflowEmbeddings++;
                        }

                        break;
                    }

                case BidiClass.RLI or BidiClass.LRI or BidiClass.FSI:
                    {
                        _levels[i] = current.Level;
                        if (current.Override is { } overriding)
                            _types[i] = overriding;

                        // FSI takes its direction from the first strong letter before its PDI, or
                        // before the end of the text if it has none; without such a letter the 0
                        // passed in makes it left-to-right.
                        bool rightToLeft = type == BidiClass.RLI
                            || (type == BidiClass.FSI && FirstStrongLevel(i + 1, _matchingPdi[i] < 0 ? _length : _matchingPdi[i], 0) == 1);
                        byte level = (byte)(rightToLeft ? (current.Level + 1) | 1 : (current.Level + 2) & ~1);
                        if (level <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                        {
                            validIsolates++;
                            _stack[depth++] = new Embedding(level, null, true);
                        }
                        else
                        {
                            overflowIsolates++;
                        }

                        break;
                    }

                case BidiClass.PDI:
                    {
                        if (overflowIsolates > 0)
                        {
                            overflowIsolates--;
                        }
                        else if (validIsolates > 0)
                        {
                            overflowEmbeddings = 0;
                            // validIsolates equals the number of isolate entries on the stack, so
                            // the loop finds one. Embeddings left open inside the isolate are
                            // closed with it.
                            while (!_stack[depth - 1].Isolate)
                                depth--;
                            depth--;
                            validIsolates--;
                        }

                        // Looked up again after the pops, so that a PDI gets the level and
                        // override from outside the isolate, as its initiator did.
                        ref readonly var outer = ref _stack[depth - 1];
                        _levels[i] = outer.Level;
                        if (outer.Override is { } overriding)
                            _types[i] = overriding;
                        break;
                    }

                case BidiClass.PDF:
                    // Inside an isolate that overflowed it closes nothing; otherwise an overflowed embedding first.
                    _levels[i] = current.Level;
                    if (overflowIsolates == 0 && overflowEmbeddings > 0)
                        overflowEmbeddings--;
                    else if (overflowIsolates == 0 && !current.Isolate && depth >= 2)
                        depth--;
                    break;

                case BidiClass.B:
                    // A separator inside the text ends a paragraph: what follows starts again from the paragraph's level.
                    _levels[i] = _paragraphLevel;
                    depth = 1;
                    overflowIsolates = overflowEmbeddings = validIsolates = 0;
                    break;

                case BidiClass.BN:
                    _levels[i] = current.Level;
                    break;

                default:
                    _levels[i] = current.Level;
                    if (current.Override is { } forced)
                        _types[i] = forced;
                    break;
            }
        }
    }

    private readonly record struct Embedding(byte Level, BidiClass? Override, bool Isolate);
}
