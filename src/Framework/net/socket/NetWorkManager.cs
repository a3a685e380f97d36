using Engine;
using Google.Protobuf;

namespace Framework.NetWork;

/// <summary>The facade for the game module's HTTP messages: it chooses the server and runs the installed transport's routines.</summary>
public class NetWorkManager : Behaviour
{
    public const int m_version = 1;

    public string m_debugURL = "http://127.0.0.1:8031/";
    public string m_releaseURL = "https://game.zorvo.example/";
    public NetWorkUsingType m_netWorkUsingType = NetWorkUsingType.Debug;

    /// <summary>The chosen address. Set it to use a server other than the two above.</summary>
    public string m_url = "";

    // Kept here for the game module; the framework reads none of them.
    public string m_account = "test001";
    public string m_deviceID = "";
    public string m_account2 = "";
    public string m_userID = "";
    public ulong m_transId = 1;
    public uint m_serverID = 1;

    private INetWorkManager? m_networkManager;

    /// <summary>The server's address, fixed from the first use on.</summary>
    public string Url
    {
        get
        {
            if (string.IsNullOrEmpty(m_url))
                m_url = m_netWorkUsingType == NetWorkUsingType.Release ? m_releaseURL : m_debugURL;
            return m_url;
        }
    }

    public int Version => m_version;

    public bool IsNetConnect => m_networkManager?.IsNetConnect() ?? false;

    /// <summary>Installs the transport and hands it the server's address; null removes it.</summary>
    public void SetNetworkManager(INetWorkManager? netWorkManager)
    {
        m_networkManager = netWorkManager;
        netWorkManager?.SetData(Url, Version, m_netWorkUsingType);
    }

    public void SetTransID(ulong transid) => m_transId = transid;

    /// <summary>Starts the request. Without a transport it is dropped with an error line, not queued.</summary>
    public void Send(
        IMessage? message,
        Action<IMessage?>? callBack,
        bool isShowMask = false,
        bool isCache = false,
        string key = "",
        bool isShowError = true)
    {
        if (m_networkManager is null)
        {
            EngineLog.Error("m_networkManager == null");
            return;
        }

        if (message is null)
            return;

        StartRoutine(m_networkManager.SendWebRequest(new NetWorkSendData
        {
            m_message = message,
            m_callBack = callBack,
            m_isShowMask = isShowMask,
            m_isCache = isCache,
            m_key = key,
            m_isShowError = isShowError,
        }));
    }

    public void HandleCommonData(IMessage msg) => m_networkManager?.HandleCommonData(msg);
}
