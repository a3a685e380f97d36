namespace Engine;

/// <summary>
/// The components that get one per-frame callback. One that stops keeps its place until the pass is over, so whatever a
/// callback switches off or on, nobody else is skipped or called twice. Newcomers wait for the next pass.
/// </summary>
internal sealed class CallbackList<TCall>
    where TCall : struct, IPerFrameCall
{
    private Behaviour[] _items = new Behaviour[64];
    private int _count;
    private int _next;
    private bool _hasStopped;

    public void Add(Behaviour behaviour)
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _count * 2);
        _items[_count++] = behaviour;
    }

    public void Run()
    {
        var items = _items;
        int count = _count;
        _next = 0;
        while (_next < count)
        {
            try
            {
                CallFromNext(items.AsSpan(0, count));
            }
            catch (Exception error)
            {
                EngineLog.Exception(error, items[_next - 1]);
            }
        }

        if (_hasStopped)
            DropStopped();
    }

    // Apart from Run, because a loop inside a try block keeps its locals out of registers.
    private void CallFromNext(ReadOnlySpan<Behaviour> items)
    {
        for (int i = _next; i < items.Length; i++)
        {
            _next = i + 1;
            var behaviour = items[i];
            if (behaviour.IsRunning)
                TCall.Invoke(behaviour);
            else
                _hasStopped = true;
        }
    }

    private void DropStopped()
    {
        int kept = 0;
        foreach (var behaviour in _items.AsSpan(0, _count))
        {
            if (behaviour.IsRunning)
                _items[kept++] = behaviour;
            else
                behaviour.Listed &= ~TCall.Callback;
        }

        Array.Clear(_items, kept, _count - kept);
        _count = kept;
        _hasStopped = false;
    }
}
