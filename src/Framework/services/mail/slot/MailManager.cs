using Engine;

namespace Framework.MailManager;

/// <summary>The slot for the game module's mail back end, which it tells the server's address. The module starts and ends it.</summary>
public class MailManager : Behaviour
{
    public bool m_isEnable;
    public string m_serverUrl = "";
    public string m_testServerUrl = "";
    public MailServerType m_serverType;

    private string m_version = "";
    private string m_url = "";
    private IMailManager? m_manager;

    /// <summary>The release or the test address, chosen for good at the first use.</summary>
    public string Url
    {
        get
        {
            if (string.IsNullOrEmpty(m_url))
                m_url = m_serverType == MailServerType.Release ? m_serverUrl : m_testServerUrl;
            return m_url;
        }
    }

    public string Version
    {
        get => m_version;
        set => m_version = value;
    }

    /// <summary>For the game module to read: the slot works either way.</summary>
    public bool IsEnable => m_isEnable;

    public IMailManager? Manager => m_manager;

    public void SetManager(IMailManager? manager)
    {
        m_manager = manager;
        manager?.SetData(m_version, Url, m_serverType);
    }

    public void OnInit() => m_manager?.OnInit();

    /// <summary>Ends the back end and empties the slot.</summary>
    public void OnDeInit()
    {
        m_manager?.OnDeInit();
        m_manager = null;
    }
}
