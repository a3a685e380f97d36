using Engine;
using Zorvo;

namespace Framework.SDKManager;

/// <summary>Holds the tracking answer of one start-up.</summary>
public sealed class ATTManager
{
    private const string AnswerKey = "IDFA";

    public ATTStatus m_state;
    public string m_id = "";
    public bool m_isFinished;

    /// <summary>Has the answer stored once it has arrived. Nothing in the framework sets it.</summary>
    public bool m_isWait;

    /// <summary>Asks nothing: the game module starts the consent flow when it sees fit.</summary>
    public void OnInit()
    {
    }

    public void OnUpdate()
    {
        if (m_isWait && m_isFinished)
            Preferences.Current.SetInt(AnswerKey, (int)m_state);
    }

#pragma warning disable IDE0051 // For a build that must ask before it tracks; OnInit is the place to call it.
    /// <summary>Asks for authorisation unless an answer is stored, and tells whether it asked.</summary>
    private bool CheckShowIDFA()
#pragma warning restore IDE0051
    {
        if (Preferences.Current.GetInt(AnswerKey) != (int)ATTStatus.NotDetermined)
            return false;

        ATTControl.RequestAdvertisingIdentifier(compatible: false, TakeAnswer);
        return true;
    }

    private void TakeAnswer(ATTStatus status, string idfa)
    {
        EngineLog.Info($"IDFA == Callback:{status} {ATTControl.GetAuthorizationStatus(false)}");
        m_state = status;
        m_id = idfa;
        m_isFinished = true;
        GameAdsManager.Instance.InitUmp(status != ATTStatus.Denied);
    }
}
