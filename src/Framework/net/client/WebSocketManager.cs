using System.Net.WebSockets;
using Engine;
using Engine.Kits.Http;

namespace Zorvo.Net;

/// <summary>
/// The base of a WebSocket client, whose host name is the whole URI. Each message arrives as one unit with the command 0.
/// </summary>
public abstract partial class WebSocketManager<T> : NetBase<T>
    where T : WebSocketManager<T>, new()
{
    protected volatile ClientWebSocket? webSocket;

    /// <summary>Never set here: aborting the socket ends its operations.</summary>
    protected CancellationToken cancellation;

    // Background work takes it and checks that its socket is still the current one, so that it never acts on a newer connection.
    private readonly Lock _gate = new();
    private readonly Dictionary<string, string?> _headers = new(StringComparer.OrdinalIgnoreCase);
    private WebSocketDialer? _dialer;

    public override bool isConnected => base.isConnected && webSocket is { State: WebSocketState.Open };

    /// <summary>Sets a request header for every connect from now on. Null takes it back.</summary>
    public void SetHeader(string headerName, string? headerValue) => _headers[headerName] = headerValue;

    protected override void ConnectToServer(Action<bool>? pOnDone)
    {
        if (IsCOrD())
        {
            ZorvoLog.LogError($"{mNetTag}[{mNetTag}]Closing or Connecting.");
            pOnDone?.Invoke(false);
            return;
        }

        if (isConnected)
        {
            ZorvoLog.LogError($"[{mNetTag}] is Connected.");
            pOnDone?.Invoke(true);
            return;
        }

        var socket = new ClientWebSocket();
        foreach (var (name, value) in _headers.Where(header => header.Value is not null))
            socket.Options.SetRequestHeader(name, value);

        var dialer = new WebSocketDialer(World.Current.Service<HttpConnections>().Proxy);
        lock (_gate)
        {
            KillSocket();
            mState = TcpState.Connecting;
            (webSocket, _dialer) = (socket, dialer);
        }

        string? uri = mHostName;
        ZorvoLog.Log($"[{mNetTag}] start Connect. host = {uri}");
        Task.Run(() => ConnectAsync(socket, dialer.Invoker, uri, pOnDone));
    }

    protected override void KillSocket()
    {
        lock (_gate)
        {
            var (socket, dialer) = (webSocket, _dialer);
            (webSocket, _dialer) = (null, null);
            socket?.Abort();
            dialer?.Dispose();
        }
    }

    protected override void MainThreadUpdate() => UpdateRecMsg();

    private async Task ConnectAsync(ClientWebSocket socket, HttpMessageInvoker invoker, string? uri, Action<bool>? pOnDone)
    {
        ZorvoLog.Log($"[{mNetTag}] webSocket ConnectAsync.");
        try
        {
            await socket.ConnectAsync(new Uri(uri!), invoker, cancellation).ConfigureAwait(false);
            var state = socket.State;
            if (EndConnect(socket, state == WebSocketState.Open, pOnDone))
            {
                ZorvoLog.Log($"{mNetTag} Connected.");
                _ = Task.Run(() => ReceiveAsync(socket));
            }
            else
            {
                ZorvoLog.Log($"{mNetTag} Connect fail.  state = {state},host = {uri}");
            }

            ZorvoLog.Log($"[{mNetTag}] webSocket ConnectAsync end.");
        }
        catch (Exception error)
        {
            // A connect that our own close or a newer connect cut short has not failed: its line carries no stack.
            bool abandoned;
            lock (_gate)
                abandoned = socket != webSocket;
            ZorvoLog.Log($"[{mNetTag}]: ConnectAsync-> {(abandoned ? $"{error.GetType().Name}: {error.Message}" : error)}");
            EndConnect(socket, isOpen: false, pOnDone);
        }
    }

    private bool EndConnect(ClientWebSocket socket, bool isOpen, Action<bool>? pOnDone)
    {
        lock (_gate)
        {
            bool connected = isOpen && socket == webSocket;
            if (connected)
                (mStartThread, mState) = (true, TcpState.Connected);
            else if (socket == webSocket)
                CloseSRThread();

            AddMainThreadMsgReCall(new ConnectMessage { result = connected, OnDone = pOnDone });
            return connected;
        }
    }

    private void Fail(ClientWebSocket socket, MessageType type, string message)
    {
        lock (_gate)
        {
            if (socket == webSocket)
                OnNetError(type, message);
        }
    }
}
