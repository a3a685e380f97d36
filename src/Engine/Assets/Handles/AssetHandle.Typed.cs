namespace Engine;

/// <summary>An <see cref="AssetHandle"/> whose result is a <typeparamref name="T"/>.</summary>
public sealed class AssetHandle<T> : AssetHandle
{
    private readonly TaskCompletionSource<T?> _completion = new();

    internal AssetHandle(ReleaseRule rule, Func<AssetHandle<T>, Task<T?>> work) => Run(rule, work).Forget();

    /// <inheritdoc cref="AssetHandle.Completed"/>
    public new event Action<AssetHandle<T>> Completed
    {
        add => WhenDone(value, () => value(this));
        remove => Unsubscribe(value);
    }

    /// <summary>The default value while pending and, as a rule, after a failure.</summary>
    public new T? Result { get; internal set; }

    /// <summary>Gives <see cref="Result"/> and never faults.</summary>
    public new Task<T?> Task => _completion.Task;

    private protected override object? BoxedResult => Result;

    private protected override Task UntypedTask => Task;

    public new HandleAwaiter<T> GetAwaiter() => new(this);

    /// <summary>A handle of what <paramref name="step"/> makes of the result. Releasing it releases this one.</summary>
    public AssetHandle<TNext> Then<TNext>(Func<T, TNext?> step) => new(ReleaseRule.WhenFailed, async next =>
    {
        next.Hold(Release);
        var result = await this;
        return Error is { } error ? throw new OperationCanceledException(error.Message, error) : step(result!);
    });

    private async Task Run(ReleaseRule rule, Func<AssetHandle<T>, Task<T?>> work)
    {
        Exception? failure = null;
        int startFrame = Time.FrameCount;
        try
        {
            Result = await work(this);
        }
        catch (OperationCanceledException stopped)
        {
            failure = stopped.InnerException ?? stopped;
        }
        catch (Exception error)
        {
            // A warning, since the caller knows whether the failure is an error.
            EngineLog.Warning(error.Message);
            failure = error;
        }

        if (Time.FrameCount == startFrame)
            await new NextLoadFrame();

        WhenDone(() => _completion.SetResult(Result));
        Finish(failure, rule);
    }
}
