using Engine;
using Framework.GameAppConfig;

namespace Framework.ResourcesModule;

/// <summary>Fetches the newest app version that the channel's store offers. Comparing it is the caller's part.</summary>
public sealed class APP_Update : Singleton<APP_Update>
{
    internal const string NoAddress = "-409";
    internal const string RequestFailed = "-410";

    private string m_url = "";
    private string m_currentVersion = "";
    private Action<string>? m_success;
    private Action<string, string>? m_fail;

    /// <summary>Calls one of the two callbacks, perhaps before returning. A second call takes over the answer to a pending first.</summary>
    /// <param name="success">Gets the version file's text as it is, or <paramref name="currentVersion"/> when content is built in.</param>
    /// <param name="fail">Gets the failure code twice: "-409" without an address, "-410" when the request failed.</param>
    public void CheckUpdate(string url, string currentVersion, Action<string>? success, Action<string, string>? fail)
    {
        m_url = url;
        m_currentVersion = currentVersion;
        m_success = success;
        m_fail = fail;

        if (GameApp.Config.GetBool(GameAppConfigNames.IsBuildIn))
        {
            ULog.Log("资源在包内，不需要检查线上版本号!");
            m_success?.Invoke(m_currentVersion);
        }
        else if (string.IsNullOrEmpty(m_url))
        {
            m_fail?.Invoke(NoAddress, NoAddress);
        }
        else
        {
            GameApp.Http.Get(m_url, OnAnswered);
        }
    }

    private void OnAnswered(WebRequest request)
    {
        if (request.Succeeded)
        {
            m_success?.Invoke(request.Text);
            return;
        }

        ULog.LogWarning($"The version file was not fetched: {request.Error}");
        m_fail?.Invoke(RequestFailed, RequestFailed);
    }
}
