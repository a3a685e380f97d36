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
}
