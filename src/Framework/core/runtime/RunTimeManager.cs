using Engine;
using Framework.Logic.Modules;

namespace Framework.RunTimeManager;

/// <summary>The host of the game module: it loads it, passes focus, pause and quit on to it, and asks it for localized texts.</summary>
public sealed class RunTimeManager : Behaviour
{
    /// <summary>Runs once the module has started. Add to it before <see cref="Load"/>: what is added later is not run.</summary>
    public Action? m_onFinished;

    private BaseRunTimeModel? m_model;

    /// <summary>Starts loading the module from its assets. An earlier module is replaced without being shut down.</summary>
    public void Load()
    {
        m_model = new RunTimeModel_HotUpdate { m_onFinished = m_onFinished };
        m_model.Load();
    }

    public void OnFixedUpdate() => m_model?.OnFixedUpdate();

    public void OnShutDown()
    {
        if (m_model is null)
            return;

        m_model.OnShutDown();
        m_onFinished = null;
        m_model = null;
    }

    /// <inheritdoc cref="GetInfoByID(LanguageType, string)"/>
    public string GetInfoByID(LanguageType languageType, int id) => m_model?.GetLanguageInfoByID(languageType, id) ?? "";

    /// <summary>The module's text, or the empty text while there is no module to ask.</summary>
    public string GetInfoByID(LanguageType languageType, string id) => m_model?.GetLanguageInfoByID(languageType, id) ?? "";

    /// <summary>Does nothing: a module's objects are ordinary objects here, so the host keeps no records of them.</summary>
    public void AddIDConnecter(RunTimeIDConnecterData? data)
    {
    }

    /// <inheritdoc cref="AddIDConnecter"/>
    public void RemoveIDConnecter(RunTimeIDConnecterData? data)
    {
    }

    /// <inheritdoc cref="AddIDConnecter"/>
    public void RemoveAllIDConnecters()
    {
    }

    /// <summary>Always null.</summary>
    public List<RunTimeIDConnecterData>? GetIDConnecterDatas(int id) => null;

    /// <summary>Always a new, empty map.</summary>
    public Dictionary<int, List<RunTimeIDConnecterData>> GetAllConnecterDatas() => [];

    protected override void WhenFocusChanged(bool hasFocus) => m_model?.OnApplicationFocus(hasFocus);

    protected override void WhenPauseChanged(bool paused) => m_model?.OnApplicationPause(paused);

    protected override void WhenQuitting() => m_model?.OnApplicationQuit();
}
