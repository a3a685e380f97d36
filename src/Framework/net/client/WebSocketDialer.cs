using System.Net;
using System.Net.Sockets;

namespace Zorvo.Net;

/// <summary>
/// Makes the connections of one WebSocket connect and keeps hold of them, so that closing it closes them at every stage: also one that
/// the HTTP stack is still setting up when the connect is aborted, which it would otherwise finish and keep.
/// </summary>
internal sealed class WebSocketDialer : IDisposable
{
    private readonly List<Socket> _sockets = [];
    private bool _isClosed;

    public WebSocketDialer(IWebProxy proxy) =>
        Invoker = new HttpMessageInvoker(new SocketsHttpHandler { ConnectCallback = Dial, Proxy = proxy, UseCookies = false });

    public HttpMessageInvoker Invoker { get; }

    /// <summary>May be called from any thread, and more than once.</summary>
    public void Dispose()
    {
        lock (_sockets)
        {
            _isClosed = true;
            foreach (var socket in _sockets)
                socket.Dispose();
            _sockets.Clear();
        }

        Invoker.Dispose();
    }

    private async ValueTask<Stream> Dial(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        lock (_sockets)
        {
            if (!_isClosed)
                _sockets.Add(socket);
        }

        try
        {
            ObjectDisposedException.ThrowIf(_isClosed, this);
            await socket.ConnectAsync(context.DnsEndPoint, cancellation).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
