using System.Net;
using System.Net.Sockets;

namespace Zorvo.Net;

public abstract partial class NetBase<T>
{
    /// <summary>A host name, or for a WebSocket the whole URI.</summary>
    protected string? mHostName;
    protected int mPort;
    protected int mRecTimeOut;
    protected int mSendTimeout;
    protected int mReceiveBufferSize = 8192;
    protected int mSendBufferSize = 8192;
    protected bool socketNoDelay = true;
    protected string mNetTag = typeof(T).Name;
    protected volatile TcpState mState;

    /// <summary>A subclass sets it once connected; until then <see cref="OnNetError"/> is ignored.</summary>
    protected volatile bool mStartThread;
    protected bool mDisposed;

    public virtual bool isConnected => mState == TcpState.Connected;

    protected virtual void Dispose(bool disposing)
    {
        if (mDisposed)
            return;

        mDisposed = true;
        if (IsCOrD())
            return;

        mMsgHandlerList.Clear();
        _DisConnect();
        mState = TcpState.Disposed;
    }

    protected virtual void InitSocket(string hostname, int port) => StoreHost(hostname, port);

    /// <summary>Answers on the main thread, through a <see cref="ConnectMessage"/>.</summary>
    protected virtual void ConnectToServer(Action<bool>? pOnDone)
    {
    }

    protected virtual void SetTimerOutAndBuffSize(int rec, int send, int recsize, int sendsize, bool noDelay)
    {
        (mRecTimeOut, mSendTimeout, mReceiveBufferSize, mSendBufferSize, socketNoDelay) = (rec, send, recsize, sendsize, noDelay);
        RestSocketInfo();
    }

    /// <summary>Applies the stored options to the socket.</summary>
    protected virtual void RestSocketInfo()
    {
    }

    /// <summary>Whether the client is connecting, closing or disposed.</summary>
    protected virtual bool IsCOrD()
    {
        var state = mState;
        if (state == TcpState.Disposed)
            ZorvoLog.LogError($"{mNetTag}[{mNetTag}]Disposed状态下对象已经被释放,请重新建立对象.");
        return state is TcpState.Connecting or TcpState.Closing or TcpState.Disposed;
    }

    protected virtual bool IsCanConnect() => !IsCOrD() && !isConnected;

    protected virtual void CloseSRThread()
    {
        mStartThread = false;
        mState = TcpState.Closed;
        KillSocket();
    }

    protected virtual void WaitThreadJoin(Thread? thread) => thread?.Join();

    protected virtual void KillSocket()
    {
    }

    protected virtual void CloseSocket()
    {
        CloseSRThread();
        ClearBuffer();
    }

    protected virtual void CloseSocketStart()
    {
        mState = TcpState.Closing;
        try
        {
            CloseSocket();
            ZorvoLog.Log(mNetTag + ":socket is closed!");
        }
        catch (Exception error)
        {
            ZorvoLog.LogError($"{mNetTag}:Disconnect - {error}");
        }

        mState = TcpState.Closed;
    }

    protected virtual void _DisConnect()
    {
        if (IsCOrD())
            return;

        // After the peer's close there is only what it left undelivered.
        if (mState == TcpState.Closed)
            ClearBuffer();
        else
            CloseSocketStart();
    }

    /// <summary>Closes the connection and tells the main thread. May be called from any thread.</summary>
    protected void OnNetError(MessageType type, string message)
    {
        if (!mStartThread)
            return;

        ZorvoLog.Log($"{type}-> {message}");
        CloseSRThread();
        AddMainThreadMsgReCall(new NetMessage { mCmd = type, mMsg = message });
    }

    /// <summary>Looks the host up, blocking. IPv4 addresses come first; a failure is logged and gives none.</summary>
    protected List<IPAddress> GetServerIpAddress()
    {
        var addresses = new List<IPAddress>();
        try
        {
            var found = Dns.GetHostAddresses(mHostName!);
            ZorvoLog.Log($"HostName: {mHostName} Length:{found.Length}");
            foreach (var address in found)
                addresses.Insert(address.AddressFamily == AddressFamily.InterNetwork ? 0 : addresses.Count, address);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError($"[Get IPAddress error] HostName:{mHostName} IP:{string.Join(',', addresses)} ErrorMessage:{error}");
        }

        return addresses;
    }

    private void StoreHost(string hostname, int port)
    {
        (mHostName, mPort) = (hostname, port);
        Entity.Name = $"{mNetTag}-Server:{hostname}";
    }
}
