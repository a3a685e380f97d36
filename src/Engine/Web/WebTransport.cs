using System.Buffers;
using System.Net;
using System.Net.Http.Headers;

namespace Engine;

/// <summary>Carries a world's web requests on worker threads, over shared connections.</summary>
internal sealed class WebTransport : IDisposable
{
    /// <summary>A server that keeps silent this long has failed, so no caller waits for ever.</summary>
    private static readonly TimeSpan s_stallLimit = TimeSpan.FromSeconds(60);

    /// <summary>The slowest upload that still counts as progress.</summary>
    private const double LeastBytesPerSecond = 4096;

    private const int BlockSize = 256 * 1024;

    /// <summary>
    /// Blocks that go back to the pool for whichever request comes next. The shared pool would keep one in each worker thread that ever
    /// finished a body, so the memory kept would follow how many threads the pool has made, which grows with the machine's load.
    /// </summary>
    private static readonly ArrayPool<byte> s_blocks = ArrayPool<byte>.Create(BlockSize, maxArraysPerBucket: 16);

    private readonly ProxySettings _proxy = Device.Current.Proxy;
    private readonly TimeProvider _clock = Time.Clock;
    private readonly CancellationTokenSource _quit = new();
    private readonly Lazy<HttpClient> _shared;

    public WebTransport() => _shared = new(() => NewClient(null));

    /// <summary>Never throws.</summary>
    public async Task<WebOutcome> Exchange(WebRequest request, CancellationToken abort)
    {
        var uploadTime = TimeSpan.FromSeconds((request.Body?.Bytes.Length ?? 0) / LeastBytesPerSecond);
        using var stall = new CancellationTokenSource(s_stallLimit + uploadTime, _clock);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(abort, stall.Token, _quit.Token);
        int status = 0;
        try
        {
            // A pooled connection was judged by somebody else's rules, so a request with rules of its own shares none.
            using var own = request.Certificates is { } certificates ? NewClient(certificates) : null;
            using var message = NewMessage(request, ranged: true);
            using var response = await Send(own ?? _shared.Value, message, request, stop.Token);
            status = (int)response.StatusCode;
            Process(() => request.Download?.Begin(response));
            if (request.Download is { } download && (response.IsSuccessStatusCode || download.TakesErrorBodies))
                await Pump(await response.Content.ReadAsStreamAsync(stop.Token), download, stall, stop.Token);
            if (!response.IsSuccessStatusCode)
                return new WebOutcome(WebResult.ProtocolError, status, $"HTTP {status} {response.ReasonPhrase}");

            Process(() => request.Download?.Complete());
            return new WebOutcome(WebResult.Success, status, null);
        }
        catch (Exception error)
        {
            request.Download?.Discard();
            return error switch
            {
                ProcessingException => new WebOutcome(WebResult.DataProcessingError, status, error.Message),
                _ when stall.IsCancellationRequested => new WebOutcome(WebResult.ConnectionError, status, "The server stopped answering."),
                _ when stop.IsCancellationRequested => new WebOutcome(WebResult.ConnectionError, status, "The request was aborted."),
                _ => new WebOutcome(WebResult.ConnectionError, status, error.GetBaseException().Message),
            };
        }
    }

    public void Dispose()
    {
        _quit.Cancel();
        if (_shared.IsValueCreated)
            _shared.Value.Dispose();
    }

    private static async Task Pump(Stream body, DownloadHandler download, CancellationTokenSource stall, CancellationToken stop)
    {
        byte[] buffer = s_blocks.Rent(BlockSize);
        try
        {
            while (true)
            {
                stall.CancelAfter(s_stallLimit);
                int count = await body.ReadAsync(buffer.AsMemory(0, BlockSize), stop);
                if (count == 0)
                    return;

                Process(() => download.Receive(buffer.AsSpan(0, count)));
            }
        }
        finally
        {
            s_blocks.Return(buffer);
        }
    }

    private static void Process(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            throw new ProcessingException(error);
        }
    }

    /// <summary>
    /// Sends the request, and asks again for the whole body when the rest of a partial download came of another version than the bytes
    /// so far: a server may honour "Range" and ignore "If-Range", and a weak validator cannot go there at all. Any other part is the
    /// download's to judge.
    /// </summary>
    private static async Task<HttpResponseMessage> Send(
        HttpClient client, HttpRequestMessage message, WebRequest request, CancellationToken stop)
    {
        var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stop);
        bool isRest = message.Headers.Range is { } range && response.StatusCode == HttpStatusCode.PartialContent
            && response.Content.Headers.ContentRange?.From == range.Ranges.First().From;
        if (!isRest || ResumeValidator.Joins(request.Download!.ResumeIf, response))
            return response;

        response.Dispose();
        using var whole = NewMessage(request, ranged: false);
        return await client.SendAsync(whole, HttpCompletionOption.ResponseHeadersRead, stop);
    }

    /// <param name="ranged">Asks for the rest of a partial download, if there is one.</param>
    private static HttpRequestMessage NewMessage(WebRequest request, bool ranged)
    {
        var message = new HttpRequestMessage(request.Method, new Uri(request.Url, UriKind.Absolute));
        if (ranged && request.Download is { ResumeFrom: > 0 and var offset } download)
            (message.Headers.Range, message.Headers.IfRange) = (new RangeHeaderValue(offset, null), download.ResumeIf?.Condition);
        if (request.Body is { } body)
        {
            message.Content = new ReadOnlyMemoryContent(body.Bytes);
            if (body.ContentType.Length > 0)
                message.Content.Headers.Add("Content-Type", body.ContentType);
        }

        return message;
    }

    private HttpClient NewClient(CertificateHandler? certificates)
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            UseCookies = false,
            Proxy = _proxy,
        };
        if (certificates is not null)
        {
            handler.SslOptions.RemoteCertificateValidationCallback =
                (_, certificate, _, _) => certificate is not null && certificates.ValidateCertificate(certificate.GetRawCertData());
        }

        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Tells a handler's failure from the connection's; both may be I/O errors.</summary>
    private sealed class ProcessingException(Exception cause) : Exception(cause.Message, cause);
}
