using Google.Protobuf;

namespace Framework.NetWork;

/// <summary>One request for the game module's transport, which also decides what the flags mean.</summary>
public sealed class NetWorkSendData
{
    public IMessage? m_message;
    public Action<IMessage?>? m_callBack;
    public bool m_isShowMask;
    public bool m_isCache;
    public bool m_isShowError = true;
    public string m_key = "";

    public void Clear()
    {
        m_message = null;
        m_callBack = null;
        m_isShowMask = false;
        m_isCache = false;
        m_isShowError = true;
        m_key = "";
    }
}
