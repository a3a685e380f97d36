using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Resumes on the main thread in the next frame, which the host brings as early as it does for a load that a worker finished,
/// instead of waiting out the frame's interval. What loads defer so that a handle never completes in the frame that started it.
/// </summary>
internal readonly struct NextLoadFrame : ICriticalNotifyCompletion
{
    public bool IsCompleted => false;

    public NextLoadFrame GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => World.Current.PostFinishedLoad(continuation);

    public void UnsafeOnCompleted(Action continuation) => World.Current.PostFinishedLoad(continuation);
}
