using Engine;

namespace Framework.SocketNet;

/// <summary>
/// The game's one long-lived TCP connection. The game module installs a proxy and a message handler and then hands over
/// its token, which connects. Use it on the main thread, except where a member says otherwise.
/// </summary>
public sealed partial class SocketNet
{
    private SocketNetConfig? mConfig;
    private long mUserID;
    private string? mToken;
    private ISocketGameProxy? mGameProxy;

    public Entity? SocketObject { get; private set; }

    public SocketNetMessageQueue? MessageQueue { get; private set; }

    public SocketNetConnectCtrl? ConnectCtrl { get; private set; }

    public string? UserToken => mToken;

    public ISocketGameProxy? GameProxy => mGameProxy;

    /// <summary>Stays true after a stop, a lost connection and <see cref="OnLoginRepeat"/>: ask <see cref="Connected"/> as well.</summary>
    public bool LoginSuccess { get; private set; }

    /// <summary>Makes the client's entities; it does not connect. False when the configuration is missing.</summary>
    public bool Init()
    {
        mConfig = SocketNetConfig.Load();
        if (mConfig is null)
        {
            LogError("未能初始化 SocketNet ,未找到配置文件！");
            return false;
        }

        SocketObject = new Entity("SocketNet");
        SocketObject.KeepAcrossScenes();
        ConnectCtrl = SocketObject.Add<SocketNetConnectCtrl>();
        ConnectCtrl.BindSocketNet = this;
        MessageQueue = CreateSubGameObject("MessageQueue")!.Add<SocketNetMessageQueue>();
        MessageQueue.OnUpdate = MainThreadHandleMessage;
        Log("SocketNet初始化完毕");
        return true;
    }

    public void DeInit()
    {
        StopSocket();
        if (SocketObject.Exists())
            SocketObject.DestroyNow();
        SocketObject = null;
        SetSocketMessageHandler(proxy: null);
    }

    /// <summary>Does nothing: <see cref="MessageQueue"/> drives the delivery.</summary>
    public void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
    }

    /// <summary>The client's child entity of that name, made if it is missing. Null while the client has no entity.</summary>
    public Entity? CreateSubGameObject(string name) =>
        SocketObject.Exists() ? SocketObject.Transform.Find(name)?.Entity ?? new Entity(name, SocketObject.Transform) : null;

    public void SetSocketMessageHandler(ISocketGameProxy? proxy)
    {
        mGameProxy?.OnUnInit();
        mGameProxy = proxy;
        proxy?.OnInit();
    }

    /// <summary>Connects as that user. On the same user's open connection a new token only repeats the login.</summary>
    public void SetTokenAfterLogin(long userid, string? token)
    {
        if (userid != mUserID || string.IsNullOrEmpty(mToken) || !Connected)
        {
            StopSocket();
            mUserID = userid;
            mToken = token;
            StartConnect(10).Forget();
        }
        else if (token == mToken)
        {
            Log("Set socket token is same, no need reconnect!");
        }
        else
        {
            mToken = token;
            if (LoginSuccess)
                SendLogin().Forget();
        }
    }

    /// <summary>The proxy's login for the connection that is open now; what it sends never reaches a later one.</summary>
    public Task SendLogin() => SendLogin(mCurrentClient);

    private async Task SendLogin(SocketConnection? connection)
    {
        if (mGameProxy is not { } proxy)
            return;

        // Flows into what the proxy awaits, and ends for the caller with this method's first await.
        mSendingFor.Value = connection is { IsOpen: true } ? connection : null;
        await proxy.SendLogin();
    }

    /// <summary>For the proxy: the server has accepted the login.</summary>
    public void OnSetLoginSuccess() => LoginSuccess = true;

    /// <summary>For the proxy: the account has logged in elsewhere. Stops without reconnecting.</summary>
    public void OnLoginRepeat()
    {
        LoginSuccess = true;
        Log("被挤下线");
        StopSocket();
    }

    /// <summary>For the proxy: the server asks for a new connection.</summary>
    public void OnLoginReconnect()
    {
        StopSocket();
        LoginSuccess = false;
        CheckReconnect("服务器要求主动断开重新连接").Forget();
    }

    private static void Log(string text) => EngineLog.Info(SocketNetConfig.LogTag + text);

    private static void LogWarning(string text) => EngineLog.Warning(SocketNetConfig.LogTag + text);

    private static void LogError(string text) => EngineLog.Error(SocketNetConfig.LogTag + text);
}
