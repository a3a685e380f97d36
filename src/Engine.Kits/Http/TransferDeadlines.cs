namespace Engine.Kits.Http;

/// <summary>
/// The time-outs of all running transfers on one timer of the engine's clock, instead of one timer each. Transfers with the
/// same limit end their time in the order they started, so each limit keeps a queue and only the queues' heads are looked at.
/// </summary>
internal sealed class TransferDeadlines : IDisposable
{
    private readonly TimeProvider _clock;
    private readonly ITimer _timer;
    private readonly Lock _gate = new();
    private readonly Dictionary<TimeSpan, LinkedList<Entry>> _queues = [];
    private long _armedFor = long.MaxValue;

    public TransferDeadlines(TimeProvider clock)
    {
        _clock = clock;
        _timer = clock.CreateTimer(
            static deadlines => ((TransferDeadlines)deadlines!).Expire(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Cancels <paramref name="cancellation"/> once <paramref name="limit"/> has passed, unless it is withdrawn first.</summary>
    public LinkedListNode<Entry> Add(TimeSpan limit, CancellationTokenSource cancellation)
    {
        // Read outside the lock: a test clock may run timers, this one's among them, while it is read.
        long now = _clock.GetTimestamp();
        var entry = new Entry(now + ToTimestamp(limit), cancellation);
        lock (_gate)
        {
            if (!_queues.TryGetValue(limit, out var queue))
                _queues.Add(limit, queue = new LinkedList<Entry>());
            var node = queue.AddLast(entry);
            if (entry.Deadline < _armedFor)
                Arm(entry.Deadline, now);
            return node;
        }
    }

    /// <summary>Forgets a deadline whose transfer has ended. The timer may then wake once for nothing.</summary>
    public void Withdraw(LinkedListNode<Entry> node)
    {
        lock (_gate)
            node.List?.Remove(node);
    }

    public void Dispose() => _timer.Dispose();

    private void Expire()
    {
        long now = _clock.GetTimestamp();
        lock (_gate)
        {
            List<CancellationTokenSource> due = [];
            long next = long.MaxValue;
            foreach (var queue in _queues.Values)
            {
                while (queue.First is { Value: var head } && head.Deadline <= now)
                {
                    queue.RemoveFirst();
                    due.Add(head.Cancellation);
                }

                if (queue.First is { Value: var first })
                    next = Math.Min(next, first.Deadline);
            }

            _armedFor = long.MaxValue;
            if (next != long.MaxValue)
                Arm(next, now);

            // Under the lock, so that a transfer that ends meanwhile disposes its source only after this.
            foreach (var cancellation in due)
                cancellation.Cancel();
        }
    }

    private void Arm(long deadline, long now)
    {
        // Whole milliseconds, rounded up, since a system timer that rounds down would wake early and again and again.
        double milliseconds = Math.Ceiling((deadline - now) * 1000.0 / _clock.TimestampFrequency);
        _timer.Change(TimeSpan.FromMilliseconds(Math.Max(1, milliseconds)), Timeout.InfiniteTimeSpan);
        _armedFor = deadline;
    }

    private long ToTimestamp(TimeSpan limit) => (long)(limit.Ticks * (double)_clock.TimestampFrequency / TimeSpan.TicksPerSecond);

    /// <summary>When a transfer's time is up, and what to cancel then.</summary>
    internal readonly record struct Entry(long Deadline, CancellationTokenSource Cancellation);
}
