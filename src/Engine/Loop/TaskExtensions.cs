namespace Engine;

/// <summary>For tasks that nobody awaits.</summary>
public static class TaskExtensions
{
    /// <summary>
    /// Lets the task run on and logs the exception if it fails, on the synchronization context of the caller when it has one.
    /// Cancellation is no failure. Whoever does await the task still resumes the moment it completes.
    /// </summary>
    public static void Forget(this Task task)
    {
        // Not an await: of two awaits of one task, the runtime runs the second in a later frame, so a task that is forgotten and
        // then awaited as well would hold up whoever awaits it by a frame.
        var context = SynchronizationContext.Current;
        task.ContinueWith(
            static (failed, context) => Log(failed, (SynchronizationContext?)context), context, CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Log(Task failed, SynchronizationContext? context)
    {
        if (failed.Exception?.InnerException is not { } error || error is OperationCanceledException)
            return;

        if (context is null || context == SynchronizationContext.Current)
            EngineLog.Exception(error);
        else
            context.Post(static error => EngineLog.Exception((Exception)error!), error);
    }
}
