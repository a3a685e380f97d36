using Engine;
using Engine.Kits;
using Framework.GameAppConfig;
using Framework.Logic.Modules;

namespace Framework;

/// <summary>The first component to run: it starts <see cref="GameApp"/> and hands it the engine's callbacks.</summary>
public sealed class GameLauncher : Behaviour
{
    /// <summary>Null once the application has quit.</summary>
    public GameApp? m_gameApp;

    /// <summary>Use <see cref="m_languageType"/> at every start-up, whatever the stored or the system's language.</summary>
    public bool m_isReadyLanguage;
    public LanguageType m_languageType = LanguageType.English;
    public bool m_enableULog = true;
    public bool m_enableHLog = true;

    /// <summary>Start the debug console, unless the build uses the release servers.</summary>
    public bool m_enableDebugConsole = true;

    public static GameLauncher Builder { get; private set; } = null!;

    public void OnShutdown() => m_gameApp?.OnShutdown();

    /// <inheritdoc cref="GameApp.OnRestart"/>
    public void OnRestart() => m_gameApp?.OnRestart();

    protected override void WhenCreated()
    {
        Builder = this;
        ULog.m_enbleLog = m_enableULog;
        HLog.m_enbleLog = m_enableHLog;
        Entity.KeepAcrossScenes();
        m_gameApp!.OnStarUp();
        if (m_enableDebugConsole && !GameApp.Config.GetBool(GameAppConfigNames.IsReleaseServer))
            DebugConsole.Launch();
    }

    protected override void EachFrame() => m_gameApp?.OnUpdate();

    protected override void EachLateFrame() => m_gameApp?.OnLateUpdate();

    protected override void EachPhysicsStep() => m_gameApp?.OnFixedUpdate();

    protected override void WhenQuitting()
    {
        OnShutdown();
        m_gameApp = null;
    }
}
