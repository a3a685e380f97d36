namespace Zorvo.Tool.Http;

/// <summary>One request of an HTTP manager, from its creation to its single report. Main thread only.</summary>
public partial class HttpObject : IDisposable
{
    private static int httpObjectMax = 1;

    /// <summary>Set by the manager before anything else is done with the request.</summary>
    public IHttpManager httpManager { get; set; } = null!;

    /// <summary>Unique in the process.</summary>
    public int Key { get; } = httpObjectMax++;

    public HttpErrorObject? Error { get; protected set; }

    public string? ErrorMsg { get; protected set; }

    public HTTPMethodType methodType { get; protected set; }

    public string Url { get; protected set; } = "";

    public object? requestData { get; protected set; }

    /// <summary>The body as sent; null for a transformed one.</summary>
    public string? requestString { get; protected set; }

    public bool useCrypto { get; protected set; }

    public HttpState state { get; protected set; }

    /// <summary>The HTTP status when a whole reply arrived, else the same as <see cref="requestCode"/>.</summary>
    public int statusCode { get; protected set; } = -1;

    /// <summary>The number of the state in which the last try ended.</summary>
    public int requestCode { get; protected set; } = -1;

    /// <summary>The socket error that failed a try, as a <see cref="System.Net.Sockets.SocketError"/> number.</summary>
    public int exceptionStatus { get; protected set; }

    /// <summary>The reply's body, until the callbacks have run.</summary>
    public string? responseString { get; protected set; }

    /// <summary>The parsed reply, also of an error status.</summary>
    public object? responseObject { get; protected set; }

    /// <summary>The manager's start event was raised, and its finished event is still owed.</summary>
    public bool IsCallStartEvent { get; protected set; }

    public Dictionary<string, string?> headers { get; } = [];

    /// <summary>In seconds, for each try.</summary>
    public int timeOut { get; protected set; } = 60;

    /// <summary>True once the request has left the queue: the slow limit and the mask flag then ignore writes.</summary>
    public bool IsLockProperty => state > HttpState.waitSend;

    /// <summary>The milliseconds after which the request counts as slow; negative for never.</summary>
    public long slowTimeBoundaries
    {
        get;
        set => field = IsLockProperty ? field : value;
    } = -1;

    /// <summary>The caller's own flag.</summary>
    public bool isMask
    {
        get;
        set => field = IsLockProperty ? field : value;
    }

    /// <summary>Resends at once, up to four times, when a try fails short of a reply or the time-out. The server may see each.</summary>
    public bool IsReTry { get; set; } = true;

    /// <summary>The resends so far.</summary>
    public int tryCount { get; protected set; }

    /// <summary>The local clock's ticks at the first send.</summary>
    public long startTickTime { get; protected set; }

    /// <summary>The milliseconds that all tries took.</summary>
    public long tickTotalDurationTime { get; protected set; }

    /// <summary>The engine's real time at the last send.</summary>
    public float startSendTime { get; protected set; }

    public float endSendTime { get; protected set; }

    /// <summary>The seconds that the last try took.</summary>
    public float currentRequestDurationTime { get; protected set; }

    protected bool disposed { get; private set; }

    public void SetHeader(string key, string? value) => headers[key] = value;

    public virtual string? GetServerDataTime() => GetResponseHeader("Date");

    public virtual string? GetResponseHeader(string key) => null;
}
