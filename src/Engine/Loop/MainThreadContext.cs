namespace Engine;

/// <summary>Brings awaited continuations back to the main thread, early in the next frame.</summary>
internal sealed class MainThreadContext(int mainThreadId) : SynchronizationContext
{
    private readonly Lock _gate = new();
    private readonly ManualResetEventSlim _wake = new();
    private List<(SendOrPostCallback Callback, object? State)> _posted = [];
    private List<(SendOrPostCallback Callback, object? State)> _running = [];
    private bool _closed;

    public override void Post(SendOrPostCallback d, object? state) =>
        // What the main thread posts itself is meant for the next frame anyway.
        Post(d, state, wakes: Environment.CurrentManagedThreadId != mainThreadId);

    /// <summary>
    /// Posts for the next frame and brings that frame as early as a worker's post would, from any thread: for the work that a
    /// load finished on the main thread has deferred, which waits as a load finished by a worker does.
    /// </summary>
    public void PostAndWake(SendOrPostCallback d, object? state) => Post(d, state, wakes: true);

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Waiting for the main thread can deadlock; post the work instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Blocks until another thread, or <see cref="PostAndWake"/>, posts work that has not yet run, or until the time is up. True for
    /// the first.
    /// </summary>
    public bool AwaitWorkers(TimeSpan longest) => _wake.Wait(longest);

    /// <summary>Runs what was posted so far. What that posts in turn waits a frame, so a loop of awaits cannot hold the frame up.</summary>
    public void RunPosted()
    {
        lock (_gate)
        {
            (_posted, _running) = (_running, _posted);
            _wake.Reset();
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

    private void Post(SendOrPostCallback d, object? state, bool wakes)
    {
        lock (_gate)
        {
            if (_closed)
                return;

            _posted.Add((d, state));
        }

        if (wakes)
            _wake.Set();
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
