using System.Text;

namespace Engine;

/// <summary>One HTTP request. A routine yields <see cref="Send"/>; the outcome appears on the main thread in a later frame.</summary>
/// <param name="download">Takes the body of the answer; null discards it.</param>
public sealed class WebRequest(HttpMethod method, string url, DownloadHandler? download = null) : IWaitable, IDisposable
{
    private readonly CancellationTokenSource _abort = new();
    private WebOutcome _outcome;
    private bool _sent;

    public HttpMethod Method => method;

    public string Url => url;

    public DownloadHandler? Download => download;

    public WebBody? Body { get; init; }

    /// <summary>Judges the server's certificate in place of the system's trust store.</summary>
    public CertificateHandler? Certificates { get; set; }

    public WebResult Result => _outcome.Result;

    public bool IsDone => Result != WebResult.InProgress;

    public bool Succeeded => Result == WebResult.Success;

    /// <summary>The HTTP status; 0 when none came.</summary>
    public int ResponseCode => _outcome.Status;

    /// <summary>Why it failed, or null.</summary>
    public string? Error => _outcome.Error;

    public bool IsDisposed { get; private set; }

    /// <summary>What a <see cref="BufferDownload"/> has received, also with an error status. Gone once the request is disposed.</summary>
    public ReadOnlySpan<byte> Data
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            return IsDone && download is BufferDownload buffer ? buffer.Data : default;
        }
    }

    /// <summary><see cref="Data"/> read as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Data.StartsWith(Encoding.UTF8.Preamble) ? Data[Encoding.UTF8.Preamble.Length..] : Data);

    /// <summary>A GET whose body is kept in memory unless another handler is given.</summary>
    public static WebRequest Get(string url, DownloadHandler? download = null) =>
        new(HttpMethod.Get, url, download ?? new BufferDownload());

    public IWaitable Send()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (_sent)
            throw new InvalidOperationException("A request is sent only once.");

        _sent = true;
        Run(World.Current.Service<WebTransport>()).Forget();
        return this;
    }

    /// <summary>Breaks off a request that still runs; it then ends as a connection error.</summary>
    public void Abort() => _abort.Cancel();

    /// <summary>Aborts the request. An asset that its handler has made lives on and belongs to the caller.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        Abort();
    }

    private async Task Run(WebTransport transport) => _outcome = await Task.Run(() => transport.Exchange(this, _abort.Token))
        .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding);
}
