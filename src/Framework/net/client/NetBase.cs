using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Zorvo.Net;

/// <summary>
/// The base of a network client: one hidden component for each <typeparamref name="T"/>, made on first use and driven through
/// the static operations. A subclass supplies connecting, sending and receiving.
/// </summary>
public abstract partial class NetBase<T> : Behaviour, IDisposable
    where T : NetBase<T>, new()
{
    private const int SendCapacity = 128;

    private static T? sInstance;

    /// <summary>Raised for every received unit, after the handlers of its command.</summary>
    public static event ReceiveMessageEvent OnReciveMessage
    {
        add => Instance.OnReciveMessage_ += value;
        remove => Instance.OnReciveMessage_ -= value;
    }

    /// <summary>Raised when a failure to receive or send has closed the connection.</summary>
    public static event Action<NetMessage> OnError
    {
        add => Instance.OnError_ += value;
        remove => Instance.OnError_ -= value;
    }

    /// <summary>Which address families a network offers, for a subclass's own use.</summary>
    public enum IPTYPE
    {
        IPVNONE = 0,
        IPV4ONLY = 1,
        IPV6ONLY = 2,
        IPVALL = 3,
    }

    public static T Instance => sInstance.Exists() ? sInstance : Create();

    /// <summary>The format of frames in both directions. Setting null changes nothing.</summary>
    [AllowNull]
    public static DataFormat Format
    {
        get => Instance.mBufferData.headInfo;
        set => Instance.mBufferData.headInfo = value ?? Format;
    }

    public static void Init(string hostname, int port) => Instance.InitSocket(hostname, port);

    public static void SetHost(string pHost, int pPort) => Instance.StoreHost(pHost, pPort);

    public static void Connect(Action<bool>? pOnDone) => Instance.ConnectToServer(pOnDone);

    public static bool IsConnect() => Instance.isConnected;

    public static void SetSocketTime(int rec, int send, int recsize, int sendsize, bool noDelay) =>
        Instance.SetTimerOutAndBuffSize(rec, send, recsize, sendsize, noDelay);

    public static void ShowMsgLog(bool show) => Instance.IsShowDebugLog = show;

    public static ZorvoSendData CreatZorvoSendData(int cmd) => new(Format, cmd, SendCapacity);

    public static bool SendObject(ZorvoSendData data) => IsConnect() && Instance.Send(data);

    public static bool SendBytes(byte[]? buffer, int size) => IsConnect() && Instance.Send(buffer, size);

    /// <summary>The newest handler of an id is called first, and none is registered twice.</summary>
    public static void Reg(int msgid, ReceiveMessageEvent handler) => Instance._Reg(msgid, handler);

    public static void UnReg(int msgid, ReceiveMessageEvent handler) => Instance._UnReg(msgid, handler);

    /// <summary>Closes the connection and drops the units not yet delivered. Does nothing while connecting.</summary>
    public static void DisConnect() => Instance._DisConnect();

    public static void ClearNetBuffer() => Instance.ClearBuffer();

    public static void ClearMsgHandler() => Instance.mMsgHandlerList.Clear();

    /// <summary>Destroys the client at once, whatever it is doing. The next use makes a fresh one.</summary>
    public static void DisposeNet() => Instance.Dispose();

    public virtual void Dispose() => Entity.DestroyNow();

    protected virtual void Oninit()
    {
    }

    protected override void WhenDestroyed()
    {
        if (sInstance == this)
            sInstance = null;
        Dispose(true);
        mMsgHandlerList.Clear();

        // The disposal leaves a connecting client alone, but nobody could close it later.
        if (mState != TcpState.Disposed)
        {
            CloseSRThread();
            mState = TcpState.Disposed;
        }
    }

    private static T Create()
    {
        var client = sInstance = HiddenEntity.With<T>();
        client.Oninit();
        client.Entity.Name = client.mNetTag + "-Object";
        return client;
    }
}
