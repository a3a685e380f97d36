using Engine;

namespace Zorvo.Tool.Http;

public partial class HttpObject
{
    private protected const int LocalFailure = (int)HttpCodeState.error;

    ~HttpObject() => Dispose(false);

    private protected string Tag => httpManager?.Tag ?? "Http";

    private protected static long LocalTicks => Time.Clock.GetLocalNow().Ticks;

    private protected long MillisecondsSinceFirstSend => (LocalTicks - startTickTime) / TimeSpan.TicksPerMillisecond;

    /// <summary>Queues a fresh request for sending.</summary>
    public virtual void StartSend() => Enqueue(HttpState.waitSend, null);

    /// <summary>Fails a fresh request unsent; that is reported at the manager's next pass.</summary>
    public virtual void ThrowError(string message) => Enqueue(HttpState.pamarsInvalid, message);

    /// <summary>One step, in the manager's per-frame pass.</summary>
    public void Update()
    {
        try
        {
            switch (state)
            {
                case HttpState.waitSend:
                    WaitSendUpdate();
                    break;
                case HttpState.sending:
                    FlagIfSlow();
                    UpdateSending();
                    break;
                case HttpState.finish:
                    UpdateFinish();
                    break;
                case HttpState.pamarsInvalid:
                    UpdatePamarsInvailid();
                    break;
            }
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, error);
        }
    }

    public virtual void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposed)
            return;

        try
        {
            if (disposing)
                DisposeNoGcCode();
        }
        catch (Exception error)
        {
            ZorvoLog.Log(Tag, $"[HttpObject]:{error}");
        }

        disposed = true;
    }

    /// <summary>Ends the work under way, on an explicit disposal.</summary>
    protected virtual void DisposeNoGcCode()
    {
    }

    /// <summary>Raises the finished event if it is owed, and leaves the manager.</summary>
    protected virtual void OnFinshed()
    {
        if (IsCallStartEvent)
        {
            // Cleared first: a handler may dispose the request, which comes back here.
            IsCallStartEvent = false;
            httpManager.OnHttpFinished(this);
        }

        httpManager.Remove(Key);
    }

    protected virtual void WaitSendUpdate()
    {
    }

    protected virtual void UpdateSending()
    {
    }

    protected virtual void UpdateFinish()
    {
    }

    protected virtual void UpdatePamarsInvailid() => EndUnsent();

    private protected void EndUnsent()
    {
        state = HttpState.done;
        httpManager.Remove(Key);
    }

    private protected void ReportUnsent(HttpErorEvent? handlers, string errorJson)
    {
        try
        {
            handlers?.Invoke(LocalFailure, errorJson, Url, this);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, $"Type:{GetType().Name}, error:{error}");
        }
    }

    private void Enqueue(HttpState next, string? failure)
    {
        if (disposed || state != HttpState.none)
            return;

        state = next;
        ErrorMsg = failure ?? ErrorMsg;
        httpManager.Add(this);
    }

    private void FlagIfSlow()
    {
        if (slowTimeBoundaries < 0 || MillisecondsSinceFirstSend <= slowTimeBoundaries)
            return;

        state = HttpState.timeTooLong;
        httpManager.AddSlowHttpObject(this);
    }
}
