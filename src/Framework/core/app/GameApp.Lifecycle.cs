using Engine;
using Framework.GameAppConfig;
using Framework.NetWork;

namespace Framework;

public sealed partial class GameApp
{
    /// <summary>Publishes and starts the managers. The order matters: each may use those before it.</summary>
    public void OnStarUp()
    {
        Config = m_config;
        Event = m_event;
        Data = m_data;
        CoroutineSystem = m_coroutine;
        State = m_state;
        Table = m_table;
        NetWork = m_netWork;
        GuildConfig = m_guild;
        Global = m_global;
        Global.OnInit();

        OnStarupSetting();
    }

    public void OnUpdate()
    {
        Event.OnUpdate(Time.Delta, Time.UnscaledDelta);
        State.OnUpdate(Time.Delta, Time.UnscaledDelta);
    }

    public void OnLateUpdate() => State.OnLateUpdate(Time.Delta, Time.UnscaledDelta);

    /// <summary>Undoes the start-up. The managers stay published, ready for the next one.</summary>
    public void OnShutdown()
    {
        m_data.UnRegisterAllDataModule();
        m_event.UnRegisterAllEvent();
        m_coroutine.RemoveAllTask();
        m_state.UnRegisterAllState();
        m_table.SetITableManager(null);
        m_global.OnDeInit();
    }

    private void OnStarupSetting()
    {
        bool release = Config.GetBool(GameAppConfigNames.IsReleaseServer);
        NetWork.m_netWorkUsingType = release ? NetWorkUsingType.Release : NetWorkUsingType.Debug;
    }
}
