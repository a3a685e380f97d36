namespace Engine;

/// <summary>
/// One operation of the asset system and a claim on what it loaded. It completes on the main thread, in a later frame.
/// Await it, yield it from a routine or subscribe to it; none of these throws when the operation fails.
/// </summary>
public abstract class AssetHandle : IWaitable
{
    private readonly List<(Delegate Subscriber, Action Call)> _waiting = [];
    private Action? _letGo;

    private protected AssetHandle() => Ledger.Add(this);

    /// <summary>Raised once. A handler added after that is called at once.</summary>
    public event Action<AssetHandle> Completed
    {
        add => WhenDone(value, () => value(this));
        remove => Unsubscribe(value);
    }

    public LoadStatus Status { get; private set; }

    public bool IsDone => Status != LoadStatus.Pending;

    public bool Succeeded => Status == LoadStatus.Succeeded;

    /// <summary>Why the operation failed.</summary>
    public Exception? Error { get; private set; }

    /// <summary>False once released. A handle released early still completes, and lets go of its result right after.</summary>
    public bool IsValid { get; private set; } = true;

    public object? Result => BoxedResult;

    public Task Task => UntypedTask;

    /// <summary>All zero for an operation that is no download.</summary>
    public DownloadStatus DownloadStatus => new(Meter?.Total ?? 0, Meter?.Arrived ?? 0, IsDone);

    internal DownloadMeter? Meter { get; set; }

    private protected abstract object? BoxedResult { get; }

    private protected abstract Task UntypedTask { get; }

    private HandleLedger Ledger { get; } = World.Current.Service<HandleLedger>();

    public HandleAwaiter<object> GetAwaiter() => new(this);

    internal void WhenDone(Action callback) => WhenDone(callback, callback);

    /// <summary>Adds to what releasing the handle undoes. The newest is undone first.</summary>
    internal void Hold(Action letGo) => _letGo = letGo + _letGo;

    internal void Release()
    {
        if (!IsValid)
            return;

        IsValid = false;
        Ledger.Remove(this);
        if (IsDone)
            LetGo();
    }

    private protected void WhenDone(Delegate subscriber, Action call)
    {
        if (IsDone)
            call();
        else
            _waiting.Add((subscriber, call));
    }

    private protected void Unsubscribe(Delegate subscriber) => _waiting.RemoveAll(entry => entry.Subscriber.Equals(subscriber));

    private protected void Finish(Exception? error, ReleaseRule rule)
    {
        Error = error;
        Status = error is null ? LoadStatus.Succeeded : LoadStatus.Failed;
        if (IsValid)
            Ledger.AddResult(this);

        foreach (var (_, call) in _waiting.ToList())
        {
            try
            {
                call();
            }
            catch (Exception thrown)
            {
                EngineLog.Exception(thrown);
            }
        }

        _waiting.Clear();
        if (rule == ReleaseRule.WhenDone || (rule == ReleaseRule.WhenFailed && error is not null))
            Release();
        if (!IsValid)
            LetGo();
    }

    private void LetGo()
    {
        var letGo = _letGo;
        _letGo = null;
        letGo?.Invoke();
    }
}
