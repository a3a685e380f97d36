using System.Runtime.CompilerServices;

namespace Framework.EventSystem;

internal sealed partial class HandlerList
{
    // What changed while deliveries were under way, stamped in order from the outermost one's start.
    private Change[] _changes = [];
    private int _changed;
    private int _stamp;
    private int _clears;
    private int _delivering;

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
            // Without changes there is nothing to settle: a gap left outside a delivery was dealt with when it was made.
            if (--_delivering > 0)
                _limit = 0;
            else if (_changed > 0)
                EndDeliveries();
            else
                _limit = _used;
        }
    }

    // Out of line, away from the bookkeeping's exception handling, which would keep the list on the stack instead of in a register
    // at every step. The loop reads the limit where a plain list's would read the length: a change during a call, or a delivery
    // that a handler asked for, makes the limit 0, which stops the loop to look. The rest of the place waits in a frame of its own,
    // since it is needed only after a change.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Walk(object? sender, int type, BaseEventArgs? eventArgs)
    {
        var frame = new Frame(_changed, 0, _clears);
        int next = 0, seen = _stamp;
        while (true)
        {
            while (next < _limit)
            {
                if (_handlers[next++] is { } handler)
                    handler(sender, type, eventArgs);
            }

            if (_stamp != seen)
            {
                next = CatchUp(next, ref frame);
                if (next < 0)
                    return;
                seen = _stamp;
            }
            else if (next >= _used)
            {
                return;
            }

            _limit = _used;
        }
    }

    /// <summary>
    /// Moves a delivery's place as the changes since it last looked would have, one by one, and answers the position to look at
    /// next; below 0 when the list was cleared.
    /// </summary>
    private int CatchUp(int next, ref Frame frame)
    {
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
        _limit = _used;
        CloseGapsIfMany();
    }

    /// <summary>Where a delivery stands in the changes, how many handlers yet to be added it has passed, and which clearing it saw last.</summary>
    private record struct Frame(int Read, int Passed, int Clears);

    /// <summary>A handler added or removed during a delivery, with its stamp and how many positions were in use just after.</summary>
    private readonly record struct Change(int At, int Stamp, int Used, bool Added);
}
