using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Framework.EventSystem;

/// <summary>
/// The handlers of one event type in the order of registration, duplicates and nulls included. Adding and removing take
/// constant time, amortised, however long the list; removal takes out the first equal handler. A delivery sees the list
/// as it is at each step, as if every removal closed its gap at once: removing a handler at or before the one being called
/// makes the delivery pass over the handler that comes next, or, at the end, the next one to be added.
/// </summary>
/// <remarks>
/// A removed handler leaves a gap, closed once gaps outnumber handlers and no delivery is under way. Equal handlers are
/// chained in order, and a map from each distinct handler to its chain finds the first of them. A delivery keeps its place
/// to itself: what changes while a handler runs is written down, and the delivery catches up on it when the handler returns.
/// </remarks>
internal sealed partial class HandlerList(IEqualityComparer<HandlerEvent>? comparer = null)
{
    private const int End = -1;

    /// <summary>A link at or below this marks a gap; the amount below says when, in a delivery, the handler was removed.</summary>
    private const int Gap = -2;

    private const int FewestGapsWorthClosing = 16;

    private readonly Dictionary<HandlerEvent, Chain> _chains = new(comparer);
    private Chain _nulls = Chain.Empty;

    // Side by side: a delivery reads only the handlers. A link is the next equal handler's position, End, or a gap.
    private HandlerEvent?[] _handlers = [];
    private int[] _links = [];
    private int _used;

    // How far a delivery may walk before it looks at what changed: the positions in use, or 0 once something changed during one.
    private int _limit;

    /// <summary>The handlers, gaps not counted.</summary>
    public int Count { get; private set; }

    public void Add(HandlerEvent? handler)
    {
        if (_used == _handlers.Length)
        {
            int capacity = Math.Max(4, _used * 2);
            Array.Resize(ref _handlers, capacity);
            Array.Resize(ref _links, capacity);
        }

        int at = _used++;
        _handlers[at] = handler;
        _links[at] = End;
        Count++;
        Link(handler, at);
        _stamp++;
        if (_delivering > 0)
        {
            _limit = 0;
            Note(new Change(at, _stamp, _used, Added: true));
        }
        else
        {
            _limit = _used;
        }
    }

    /// <summary>Takes out the first handler equal to <paramref name="handler"/>, if there is one.</summary>
    public bool Remove(HandlerEvent? handler)
    {
        int at;
        if (handler is null)
        {
            if (_nulls.First == End)
                return false;
            at = Unlink(ref _nulls);
        }
        else
        {
            ref var chain = ref CollectionsMarshal.GetValueRefOrNullRef(_chains, handler);
            if (Unsafe.IsNullRef(ref chain))
                return false;
            at = Unlink(ref chain);
            if (chain.First == End)
                _chains.Remove(handler);
        }

        _handlers[at] = null;
        Count--;
        _stamp++;
        if (_delivering > 0)
        {
            _limit = 0;
            _links[at] = Gap - _stamp;
            Note(new Change(at, _stamp, _used, Added: false));
        }
        else
        {
            _links[at] = Gap;
            CloseGapsIfMany();
        }

        return true;
    }

    /// <summary>Removes every handler. A delivery under way calls no further one.</summary>
    public void Clear()
    {
        Array.Clear(_handlers, 0, _used);
        _used = 0;
        _limit = 0;
        Count = 0;
        _chains.Clear();
        _nulls = Chain.Empty;
        _changed = 0;
        _stamp++;
        _clears++;
    }

    private void Link(HandlerEvent? handler, int at)
    {
        if (handler is null)
        {
            Append(ref _nulls, at);
            return;
        }

        ref var chain = ref CollectionsMarshal.GetValueRefOrAddDefault(_chains, handler, out bool exists);
        if (!exists)
            chain = Chain.Empty;
        Append(ref chain, at);
    }

    private void Append(ref Chain chain, int at)
    {
        if (chain.Last == End)
            chain.First = at;
        else
            _links[chain.Last] = at;
        chain.Last = at;
    }

    private int Unlink(ref Chain chain)
    {
        int first = chain.First;
        chain.First = _links[first];
        if (chain.First == End)
            chain.Last = End;
        return first;
    }

    private void CloseGapsIfMany()
    {
        int gaps = _used - Count;
        if (_delivering > 0 || gaps < FewestGapsWorthClosing || gaps < Count)
            return;

        _chains.Clear();
        _nulls = Chain.Empty;
        int kept = 0;
        for (int i = 0; i < _used; i++)
        {
            if (_links[i] <= Gap)
                continue;
            var handler = _handlers[i];
            _handlers[kept] = handler;
            _links[kept] = End;
            Link(handler, kept++);
        }

        Array.Clear(_handlers, kept, _used - kept);
        _used = _limit = kept;
    }

    private record struct Chain(int First, int Last)
    {
        public static Chain Empty => new(End, End);
    }
}
