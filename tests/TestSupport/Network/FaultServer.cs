namespace TestSupport;

/// <summary>
/// An HTTP/1.1 server on a raw socket that records each request and answers, or misbehaves, by script. A request gets the first of:
/// a reply queued with <c>Once</c>, its path's <c>On</c> rule, the <c>Always</c> rule (at first 404). Rules run on worker threads.
/// </summary>
public sealed class FaultServer : LoopbackServer
{
    private readonly Lock _gate = new();
    private readonly List<RecordedRequest> _requests = [];
    private readonly List<(string? Path, Reply Reply)> _queued = [];
    private readonly Dictionary<string, Func<RecordedRequest, Reply>> _byPath = [];
    private Func<RecordedRequest, Reply> _otherwise = _ => new Reply(404);
    private volatile Exception? _scriptFailure;

    /// <summary>Without a slash at the end.</summary>
    public string Url => $"http://{Host}:{Port}";

    /// <summary>Each is recorded before it is answered.</summary>
    public IReadOnlyList<RecordedRequest> Requests
    {
        get
        {
            lock (_gate)
                return [.. _requests];
        }
    }

    /// <summary>Lets go of the requests recorded so far, for a long run that reads none of them.</summary>
    public void ForgetRequests()
    {
        lock (_gate)
            _requests.Clear();
    }

    public string UrlOf(string path) => $"{Url}/{path.TrimStart('/')}";

    public void Always(Reply reply) => Always(_ => reply);

    public void Always(Func<RecordedRequest, Reply> rule)
    {
        lock (_gate)
            _otherwise = rule;
    }

    public void ServeFolder(string folder) => Always(request => Reply.FromFolder(folder, request));

    /// <param name="path">With its leading slash and without a query.</param>
    public void On(string path, Reply reply) => On(path, _ => reply);

    /// <inheritdoc cref="On(string, Reply)"/>
    public void On(string path, Func<RecordedRequest, Reply> rule)
    {
        lock (_gate)
            _byPath[path] = rule;
    }

    /// <summary>One reply each for the next requests, whatever their paths.</summary>
    public void Once(params Reply[] replies) => Once(null, replies);

    /// <summary>One reply each for the next requests for <paramref name="path"/>.</summary>
    public void Once(string? path, params Reply[] replies)
    {
        lock (_gate)
            _queued.AddRange(replies.Select(reply => (path, reply)));
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_scriptFailure is { } failure)
            throw new InvalidOperationException("A rule of the fault server failed.", failure);
    }

    protected override void Serve(Peer peer) => Task.Run(async () =>
    {
        try
        {
            bool keepAlive = true;
            while (keepAlive)
            {
                var request = await RecordedRequest.ReadFrom(peer);
                keepAlive = await Record(request)(request).SendTo(request);
            }
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // The client has left, which is its right.
        }
        catch (Exception error)
        {
            _scriptFailure ??= error;
        }

        peer.Close();
    });

    private Func<RecordedRequest, Reply> Record(RecordedRequest request)
    {
        lock (_gate)
        {
            _requests.Add(request);
            int index = _queued.FindIndex(entry => entry.Path is null || entry.Path == request.Path);
            if (index < 0)
                return _byPath.GetValueOrDefault(request.Path, _otherwise);

            var reply = _queued[index].Reply;
            _queued.RemoveAt(index);
            return _ => reply;
        }
    }
}
