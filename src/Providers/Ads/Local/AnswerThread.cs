using Engine;

namespace Providers;

/// <summary>Gives answers on worker threads, one after another, so that callers are held to what a real network may do.</summary>
internal sealed class AnswerThread
{
    private readonly Lock _gate = new();
    private Task _last = Task.CompletedTask;

    public void Answer(Action answer)
    {
        lock (_gate)
            _last = _last.ContinueWith(_ => Run(answer), TaskScheduler.Default);
    }

    private static void Run(Action answer)
    {
        try
        {
            answer();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }
}
