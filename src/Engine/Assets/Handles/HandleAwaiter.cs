using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Resumes an await in the very moment its handle completes, so the result is there even if the handle releases itself.</summary>
public readonly struct HandleAwaiter<T>(AssetHandle handle) : INotifyCompletion
{
    public bool IsCompleted => handle.IsDone;

    public void OnCompleted(Action continuation) => handle.WhenDone(continuation);

    public T? GetResult() => handle.Result is T result ? result : default;
}
