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
internal sealed class HandlerList(IEqualityComparer<HandlerEvent>? comparer = null)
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

    // What changed while deliveries were under way, stamped in order from the outermost one's start.
    private Change[] _changes = [];
    private int _changed;
    private int _stamp;
    private int _clears;
    private int _delivering;
    private Frame[] _frames = new Frame[1];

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
            Note(new Change(at, _stamp, _used, Added: true));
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
        Count = 0;
        _chains.Clear();
        _nulls = Chain.Empty;
        _changed = 0;
        _stamp++;
        _clears++;
    }

    /// <summary>Calls each handler in order, on the live list. Catches nothing.</summary>
    public void Deliver(object? sender, int type, BaseEventArgs? eventArgs)
    {
        if (_delivering++ == 0)
            _stamp = 0;
        try
        {
            Walk(sender, type, eventArgs);
        }
        finally
        {
            if (--_delivering == 0)
                EndDeliveries();
        }
    }

    // Apart from the bookkeeping around it, so that the runtime compiles the loop as it would any other. The rest of the
    // place waits in a frame of its own, since it is needed only after a change.
    private void Walk(object? sender, int type, BaseEventArgs? eventArgs)
    {
        int depth = _delivering - 1;
        if (depth == _frames.Length)
            Array.Resize(ref _frames, depth * 2);
        _frames[depth] = new Frame(_changed, 0, _clears);
        int next = 0, seen = _stamp;
        while (next < _used)
        {
            if (_handlers[next++] is not { } handler)
                continue;
            handler(sender, type, eventArgs);
            if (_stamp == seen)
                continue;
            next = CatchUp(next);
            if (next < 0)
                return;
            seen = _stamp;
        }
    }

    /// <summary>
    /// Moves the innermost delivery's place as the changes since it last looked would have, one by one, and answers the
    /// position to look at next; below 0 when the list was cleared. Every delivery within a handler's call has ended by the
    /// time the call returns, so the frame on top is the caller's.
    /// </summary>
    private int CatchUp(int next)
    {
        ref var frame = ref _frames[_delivering - 1];
        if (_clears != frame.Clears)
            return -1;

        for (int i = frame.Read; i < _changed; i++)
        {
            var change = _changes[i];
            if (change.Added)
            {
                if (frame.Passed == 0)
                    continue;
                frame.Passed--;
                next = change.At + 1;
            }
            else if (change.At < next)
            {
                int following = FirstHandlerAt(next, change);
                if (following < change.Used)
                    next = following + 1;
                else
                    frame.Passed++;
            }
        }

        frame.Read = _changed;
        return next;
    }

    /// <summary>The first position from <paramref name="position"/> that held a handler just after <paramref name="change"/>.</summary>
    private int FirstHandlerAt(int position, Change change)
    {
        for (; position < change.Used; position++)
        {
            int link = _links[position];
            if (link > Gap || Gap - link > change.Stamp)
                break;
        }

        return position;
    }

    private void Note(Change change)
    {
        if (_changed == _changes.Length)
            Array.Resize(ref _changes, Math.Max(4, _changed * 2));
        _changes[_changed++] = change;
    }

    private void EndDeliveries()
    {
        // The stamps start again with the next delivery, so every gap left now is older than all of them.
        for (int i = 0; i < _changed; i++)
        {
            if (!_changes[i].Added)
                _links[_changes[i].At] = Gap;
        }

        _changed = 0;
        CloseGapsIfMany();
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
        _used = kept;
    }

    /// <summary>Where a delivery stands in the changes, how many handlers yet to be added it has passed, and which clearing it saw last.</summary>
    private record struct Frame(int Read, int Passed, int Clears);

    /// <summary>A handler added or removed during a delivery, with its stamp and how many positions were in use just after.</summary>
    private readonly record struct Change(int At, int Stamp, int Used, bool Added);

    private record struct Chain(int First, int Last)
    {
        public static Chain Empty => new(End, End);
    }
}
