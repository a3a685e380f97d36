namespace Engine;

/// <summary>Brings awaited continuations back to the main thread, early in the next frame.</summary>
internal sealed class MainThreadContext(int mainThreadId) : SynchronizationContext
{
    private readonly Lock _gate = new();
    private readonly ManualResetEventSlim _postedByWorker = new();
    private List<(SendOrPostCallback Callback, object? State)> _posted = [];
    private List<(SendOrPostCallback Callback, object? State)> _running = [];
    private bool _closed;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate)
        {
            if (_closed)
                return;

            _posted.Add((d, state));
        }

        // What the main thread posts itself is meant for the next frame anyway.
        if (Environment.CurrentManagedThreadId != mainThreadId)
            _postedByWorker.Set();
    }

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Waiting for the main thread can deadlock; post the work instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Blocks until another thread posts work that has not yet run, or until the time is up. True for the first.</summary>
    public bool AwaitWorkers(TimeSpan longest) => _postedByWorker.Wait(longest);

    /// <summary>Runs what was posted so far. What that posts in turn waits a frame, so a loop of awaits cannot hold the frame up.</summary>
    public void RunPosted()
    {
        lock (_gate)
        {
            (_posted, _running) = (_running, _posted);
            _postedByWorker.Reset();
        }

        foreach (var (callback, state) in _running)
        {
            try
            {
                callback(state);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error);
            }
        }

        _running.Clear();
    }

    public void Close()
    {
        lock (_gate)
        {
            _closed = true;
            _posted.Clear();
        }
    }
}
