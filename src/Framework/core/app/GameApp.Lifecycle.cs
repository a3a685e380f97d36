using Engine;
using Framework.GameAppConfig;
using Framework.Logic;
using Framework.Logic.Modules;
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
        Resources = m_resources;
        Scene = m_scene;
        Http = m_http;
        NetWork = m_netWork;
        GuildConfig = m_guild;
        RunTime = m_runTime;
        Global = m_global;
        Global.OnInit();
        Utility.Vibration.Init();

        Data.RegisterDataModule(new LanguageDataModule());
        OnStarupSetting();
    }

    public void OnUpdate()
    {
        Event.OnUpdate(Time.Delta, Time.UnscaledDelta);
        State.OnUpdate(Time.Delta, Time.UnscaledDelta);
    }

    public void OnLateUpdate() => State.OnLateUpdate(Time.Delta, Time.UnscaledDelta);

    public void OnFixedUpdate() => RunTime.OnFixedUpdate();

    /// <summary>Undoes the start-up. The managers stay published, ready for the next one.</summary>
    public void OnShutdown()
    {
        m_runTime.OnShutDown();
        m_data.UnRegisterAllDataModule();
        m_event.UnRegisterAllEvent();
        m_coroutine.RemoveAllTask();
        m_state.UnRegisterAllState();
        m_table.SetITableManager(null);
        m_global.OnDeInit();
    }

    private void OnStarupSetting()
    {
        LanguageManager.Instance.CheckLanguage();
        if (GameLauncher.Builder.m_isReadyLanguage)
            LanguageDataModule.RequestSwitch(this, GameLauncher.Builder.m_languageType);

        bool release = Config.GetBool(GameAppConfigNames.IsReleaseServer);
        NetWork.m_netWorkUsingType = release ? NetWorkUsingType.Release : NetWorkUsingType.Debug;
    }
}
