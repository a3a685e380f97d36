using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Kits.Http;

/// <summary>The world's service behind every <see cref="HttpTransfer"/>: the pool of open connections and the proxy.</summary>
public sealed class HttpConnections : IWebProxy, IDisposable
{
    private static readonly HttpRequestOptionsKey<TimeSpan> s_connectTimeout = new(nameof(HttpTransfer.ConnectTimeout));

    private readonly TimeProvider _clock = Time.Clock;
    private readonly HttpClient _client;

    public HttpConnections()
    {
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = Connect,
            Proxy = this,
            UseCookies = false,
            RequestHeaderEncodingSelector = (_, _) => Encoding.UTF8,

            // So that a server that has moved is looked up again.
            PooledConnectionLifetime = TimeSpan.FromMinutes(10),
        };
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        Deadlines = new TransferDeadlines(_clock);
    }

    /// <summary>The proxies of the transfers sent from now on; at first the device's.</summary>
    public ProxySettings Proxy { get; set; } = Device.Current.Proxy;

    ICredentials? IWebProxy.Credentials { get; set; }

    /// <summary>The whole-request time-outs of the running transfers.</summary>
    internal TransferDeadlines Deadlines { get; }

    public void Dispose()
    {
        Deadlines.Dispose();
        _client.Dispose();
    }

    /// <summary>Answers as soon as the headers are in, for a body to be read as a stream. May be called from any thread.</summary>
    public Task<HttpResponseMessage> Open(HttpRequestMessage request, CancellationToken cancellation) =>
        _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);

    Uri? IWebProxy.GetProxy(Uri destination) => Proxy.GetProxy(destination);

    bool IWebProxy.IsBypassed(Uri host) => Proxy.IsBypassed(host);

    /// <summary>A source that the engine's clock cancels after <paramref name="limit"/>, if that is above zero.</summary>
    internal CancellationTokenSource Deadline(TimeSpan limit) => limit > TimeSpan.Zero ? new(limit, _clock) : new();

    internal async Task<HttpReply> Exchange(HttpRequestMessage request, TimeSpan connectTimeout, CancellationToken cancellation)
    {
        request.Options.Set(s_connectTimeout, connectTimeout);
        using var reply = await Open(request, cancellation).ConfigureAwait(false);
        return new HttpReply(reply, await reply.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false));
    }

    private async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        context.InitialRequestMessage.Options.TryGetValue(s_connectTimeout, out var limit);
        using var deadline = Deadline(limit);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellation, deadline.Token);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, either.Token).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            if (deadline.IsCancellationRequested)
                throw new ConnectTimeoutException();
            throw;
        }
    }
}
