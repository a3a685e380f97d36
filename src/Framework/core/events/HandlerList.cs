using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Framework.EventSystem;

/// <summary>
/// The handlers of one event type in the order of registration, duplicates and nulls included. Adding and removing take
/// constant time, amortised, however long the list; removal takes out the first equal handler. A delivery sees the list
/// as it is at each step, as if every removal closed its gap at once (see <see cref="Walk"/>).
/// </summary>
/// <remarks>
/// A removed handler leaves a gap, closed once gaps outnumber handlers and no delivery is under way. Equal handlers are
/// chained in order, and a map from each distinct handler to its chain finds the first of them.
/// </remarks>
internal sealed class HandlerList(IEqualityComparer<HandlerEvent>? comparer = null)
{
    private const int End = -1;
    private const int Gap = -2;
    private const int FewestGapsWorthClosing = 16;

    private readonly Dictionary<HandlerEvent, Chain> _chains = new(comparer);
    private Chain _nulls = Chain.Empty;

    // Side by side: a delivery reads only the handlers. A link is the next equal handler's position, End, or Gap.
    private HandlerEvent?[] _handlers = [];
    private int[] _links = [];
    private int _used;

    private Walk[] _walks = [];
    private int _walking;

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
        for (int i = 0; i < _walking; i++)
            _walks[i].Added(at);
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
        _links[at] = Gap;
        Count--;
        for (int i = 0; i < _walking; i++)
            _walks[i].Removed(at, this);
        CloseGapsIfMany();
        return true;
    }

    /// <summary>Removes every handler. A delivery under way calls no further one.</summary>
    public void Clear()
    {
        for (int i = 0; i < _walking; i++)
            _walks[i].Cleared(this);
        Array.Clear(_handlers, 0, _used);
        _used = 0;
        Count = 0;
        _chains.Clear();
        _nulls = Chain.Empty;
    }

    /// <summary>Calls each handler in order, on the live list. Catches nothing.</summary>
    public void Deliver(object? sender, int type, BaseEventArgs? eventArgs)
    {
        var walk = BeginWalk();
        try
        {
            // The position lives in the walk while a handler runs, since what it adds or removes may move it.
            for (int next = 0; next < _used;)
            {
                if (_handlers[next++] is not { } handler)
                    continue;
                walk.Next = next;
                handler(sender, type, eventArgs);
                next = walk.Next;
            }
        }
        finally
        {
            _walking--;
            CloseGapsIfMany();
        }
    }

    private Walk BeginWalk()
    {
        if (_walking == _walks.Length)
            Array.Resize(ref _walks, Math.Max(2, _walking * 2));
        var walk = _walks[_walking] ??= new Walk();
        walk.Start();
        _walking++;
        return walk;
    }

    private int FirstHandlerFrom(int position)
    {
        while (position < _used && _links[position] == Gap)
            position++;
        return position;
    }

    private int HandlersBefore(int position)
    {
        int handlers = 0;
        for (int i = 0; i < position; i++)
            handlers += _links[i] == Gap ? 0 : 1;
        return handlers;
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
        if (_walking > 0 || gaps < FewestGapsWorthClosing || gaps < Count)
            return;

        _chains.Clear();
        _nulls = Chain.Empty;
        int kept = 0;
        for (int i = 0; i < _used; i++)
        {
            if (_links[i] == Gap)
                continue;
            var handler = _handlers[i];
            _handlers[kept] = handler;
            _links[kept] = End;
            Link(handler, kept++);
        }

        Array.Clear(_handlers, kept, _used - kept);
        _used = kept;
    }

    /// <summary>
    /// A delivery's position, kept as a plain list would keep it if removals closed their gaps: removing a handler at or
    /// before the one last called moves the delivery past the handler that comes next, or, at the end, past the next one
    /// to be added.
    /// </summary>
    private sealed class Walk
    {
        /// <summary>The position to look at next.</summary>
        public int Next;

        /// <summary>How many handlers yet to be added the delivery has already passed.</summary>
        private int _passed;

        public void Start() => (Next, _passed) = (0, 0);

        public void Added(int at)
        {
            if (_passed == 0)
                return;
            _passed--;
            Next = at + 1;
        }

        public void Removed(int at, HandlerList list)
        {
            if (at >= Next)
                return;
            int following = list.FirstHandlerFrom(Next);
            if (following < list._used)
                Next = following + 1;
            else
                _passed++;
        }

        public void Cleared(HandlerList list)
        {
            _passed += list.HandlersBefore(Next);
            Next = 0;
        }
    }

    private record struct Chain(int First, int Last)
    {
        public static Chain Empty => new(End, End);
    }
}
