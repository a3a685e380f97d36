using System.Net.Http.Headers;

namespace Engine.Kits.Http;

/// <summary>
/// One try of one HTTP request. It belongs to the main thread, where it ends exactly once, in a later frame than it was sent.
/// Both time-outs run on the engine's clock; zero means none.
/// </summary>
public sealed class HttpTransfer
{
    private static readonly UriCreationOptions s_asWritten = new() { DangerousDisablePathAndQueryCanonicalization = true };

    private readonly HttpRequestMessage _request;
    private Action<HttpTransfer>? _whenEnded;
    private CancellationTokenSource? _cancellation;
    private TransferDeadlines? _deadlines;
    private LinkedListNode<TransferDeadlines.Entry>? _deadline;
    private bool _aborted;

    /// <param name="body">Goes out with any method.</param>
    /// <exception cref="UriFormatException">The address is not an absolute http or https one.</exception>
    public HttpTransfer(HttpMethod method, string url, byte[]? body = null)
    {
        Address = Parse(url);

        // Never without content: headers such as the content type need it, and the pool would resend a bare request on its own.
        _request = new HttpRequestMessage(method, Address) { Content = new ByteArrayContent(body ?? []) };
    }

    public Uri Address { get; }

    /// <summary>For everything from the send to the body's last byte.</summary>
    public TimeSpan Timeout { get; init; }

    /// <summary>For the name lookup and the handshake of a new connection.</summary>
    public TimeSpan ConnectTimeout { get; init; }

    /// <summary>Lets later transfers use the connection.</summary>
    public bool KeepAlive { get; init; } = true;

    /// <summary>
    /// Reads a whole reply into an object on the worker that received it, which spares the main thread; the result is the reply's
    /// <see cref="HttpReply.Parsed"/>. It must not touch the scene. If it throws, that is null.
    /// </summary>
    public Func<HttpReply, object?>? ReplyParser { get; init; }

    public TransferState State { get; private set; }

    /// <summary>Set in the state <see cref="TransferState.Finished"/> alone.</summary>
    public HttpReply? Reply { get; private set; }

    /// <summary>The root cause, in the state <see cref="TransferState.Failed"/> alone.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Replaces a header of the same name in any case. The value goes out as UTF-8.</summary>
    /// <exception cref="FormatException">The name is no header name, or the value could start a header of its own.</exception>
    public void SetHeader(string name, string value)
    {
        if (value.AsSpan().ContainsAny('\r', '\n', '\0'))
            throw new FormatException($"The value of the header \"{name}\" holds a line break or a null character.");

        if (!TrySet(_request.Headers) && !TrySet(_request.Content!.Headers))
            throw new FormatException($"\"{name}\" is not a header name.");

        bool TrySet(HttpHeaders headers)
        {
            if (headers.NonValidated.Contains(name))
                headers.Remove(name);
            return headers.TryAddWithoutValidation(name, value);
        }
    }

    public void Send(Action<HttpTransfer> whenEnded)
    {
        if (State != TransferState.Unsent)
            throw new InvalidOperationException("A transfer is sent once.");

        var connections = World.Current.Service<HttpConnections>();
        if (!KeepAlive)
            _request.Headers.ConnectionClose = true;
        _cancellation = new CancellationTokenSource();
        if (Timeout > TimeSpan.Zero)
            (_deadlines, _deadline) = (connections.Deadlines, connections.Deadlines.Add(Timeout, _cancellation));
        _whenEnded = whenEnded;
        State = TransferState.Running;
        _ = Run(World.Current, connections, _cancellation.Token);
    }

    /// <summary>Makes a running transfer end as <see cref="TransferState.Aborted"/>, even if its reply is already in.</summary>
    public void Abort()
    {
        if (State != TransferState.Running)
            return;

        _aborted = true;
        _cancellation!.Cancel();
    }

    private static Uri Parse(string url)
    {
        var address = new Uri(url, UriKind.Absolute);
        if (address.Scheme is not ("http" or "https"))
            throw new UriFormatException($"Invalid URI: \"{url}\" is not an http or https address.");

        // Uri changes the case of some escapes. A query that needs no escaping goes out as written, since a server may sign it.
        var query = url.AsSpan(address.Query.Length == 0 ? url.Length : url.IndexOf('?'));
        return query.IsEmpty || query.ContainsAnyExceptInRange('!', '~') || query.Contains('#')
            ? address
            : new Uri($"{address.GetLeftPart(UriPartial.Path)}{query}", s_asWritten);
    }

    /// <summary>Never fails: every outcome goes to the main thread.</summary>
    private async Task Run(World world, HttpConnections connections, CancellationToken cancellation)
    {
        // On a connection that is open already, the request would otherwise be written by the main thread.
        await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            var reply = await connections.Exchange(_request, ConnectTimeout, cancellation).ConfigureAwait(false);
            reply.Parsed = ParseQuietly(reply);
            world.Post(() => End(reply, null));
        }
        catch (Exception error)
        {
            world.Post(() => End(null, error.GetBaseException()));
        }
    }

    private object? ParseQuietly(HttpReply reply)
    {
        try
        {
            return ReplyParser?.Invoke(reply);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private void End(HttpReply? reply, Exception? error)
    {
        if (_aborted)
            State = TransferState.Aborted;
        else if (reply is not null)
            (State, Reply) = (TransferState.Finished, reply);
        else if (_cancellation!.IsCancellationRequested)
            State = TransferState.TimedOut;
        else if (error is ConnectTimeoutException)
            State = TransferState.ConnectTimedOut;
        else
            (State, Error) = (TransferState.Failed, error);

        if (_deadline is not null)
            _deadlines!.Withdraw(_deadline);
        _cancellation!.Dispose();
        var whenEnded = _whenEnded!;
        _whenEnded = null;
        whenEnded(this);
    }
}
