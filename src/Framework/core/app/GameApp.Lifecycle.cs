/*
 * Brings the managers up, drives them frame by frame and takes them down again. GameLauncher calls
 * OnStarUp when it is created, then forwards the engine's callbacks, and calls OnShutdown on
 * quitting; a restart runs OnShutdown and OnStarUp back to back. Start-up copies the scene's
 * fields into the static properties, then registers the first module, windows and state. Shutdown
 * works on the fields, except for SocketNet, which has only the static property.
 */
using Engine;
using Framework.GameAppConfig;
using Framework.Logic;
using Framework.Logic.Modules;
using Framework.MailManager;
using Framework.NetWork;
using Framework.ViewModule;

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
        View = m_view;
        State = m_state;
        Table = m_table;
        Resources = m_resources;
        Scene = m_scene;
        Sound = m_sound;
        Sound.OnInit();
        Http = m_http;
        NetWork = m_netWork;
        GuildConfig = m_guild;
        Mail = m_mail;
        SocketNet = new();
        SocketNet.Init();
        RunTime = m_runTime;
        SDK = m_sdk;
        SDK.Init();
        Global = m_global;
        Global.OnInit();
        Utility.Vibration.Init();
        Purchase = m_purchase;

        Data.RegisterDataModule(new LanguageDataModule());
        RegisterPrePlaced(ViewName.CheckAssetsViewModule, View.Pool.m_checkAssetsUI);
        RegisterPrePlaced(ViewName.NetLoadingViewModule, View.Pool.m_netloadingUI);
        State.RegisterState(new CheckAssetsState());
        OnStarupSetting();
    }

    public void OnUpdate()
    {
        // Queued events go out first; those that views, states or the SDK queue below wait for the
        // next frame. A handler's exception skips the rest of this update.
        Event.OnUpdate(Time.Delta, Time.UnscaledDelta);
        View.OnUpdate(Time.Delta, Time.UnscaledDelta);
        State.OnUpdate(Time.Delta, Time.UnscaledDelta);
        SDK.OnUpdate(Time.Delta, Time.UnscaledDelta);
    }

    public void OnLateUpdate() => State.OnLateUpdate(Time.Delta, Time.UnscaledDelta);

    public void OnFixedUpdate() => RunTime.OnFixedUpdate();

    /// <summary>Undoes the start-up. The scene's managers stay published, ready for the next one.</summary>
    public void OnShutdown()
    {
        m_view.CloseAllView();
        m_view.StopOpening();
        m_runTime.OnShutDown();
        // Modules take their handlers off the bus first; the next call then drops the remaining
        // handlers and the queued events.
        m_data.UnRegisterAllDataModule();
        m_event.UnRegisterAllEvent();
        m_sound.OnDeInit();
        m_coroutine.RemoveAllTask();
        m_state.UnRegisterAllState();
        m_table.SetITableManager(null);
        m_global.OnDeInit();
        SocketNet?.DeInit();
        SocketNet = null!;
    }

    private static void RegisterPrePlaced(ViewName name, Entity window) =>
        View.RegisterViewModule(new ViewModuleData((int)name, window, isCanDestory: false));

    private void OnStarupSetting()
    {
        LanguageManager.Instance.CheckLanguage();
        if (GameLauncher.Builder.m_isReadyLanguage)
            LanguageDataModule.RequestSwitch(this, GameLauncher.Builder.m_languageType);

        // A missing setting, or "true" in lower case, gives false and so selects the debug
        // servers.
        bool release = Config.GetBool(GameAppConfigNames.IsReleaseServer);
        NetWork.m_netWorkUsingType = release ? NetWorkUsingType.Release : NetWorkUsingType.Debug;
        SDK.IsRelease = release;
        Mail.m_serverType = release ? MailServerType.Release : MailServerType.Debug;
        // Entered last, so that the language and server choices are already in place.
        State.ActiveState(StateName.CheckAssetsState);
    }
}
