namespace Engine;

/// <summary>Takes the body of one request's answer. Its steps run on a worker thread, and what they throw fails the request.</summary>
public abstract class DownloadHandler
{
    /// <summary>False leaves the body of an error status unread.</summary>
    internal virtual bool TakesErrorBodies => false;

    /// <summary>Above 0, asks for the body from this byte on. A server is free to send all of it anyway.</summary>
    internal virtual long ResumeFrom => 0;

    /// <summary>
    /// With <see cref="ResumeFrom"/>, the version that the bytes so far are of: a partial answer of any other is not handed on, and
    /// the whole body is asked for instead. Null joins any partial answer.
    /// </summary>
    internal virtual ResumeValidator? ResumeIf => null;

    /// <summary>The answer's head has come, whatever its status.</summary>
    internal virtual void Begin(HttpResponseMessage response)
    {
    }

    internal abstract void Receive(ReadOnlySpan<byte> piece);

    /// <summary>The whole body has come, with a successful status.</summary>
    internal virtual void Complete()
    {
    }

    /// <summary>The request has failed.</summary>
    internal virtual void Discard()
    {
    }
}
