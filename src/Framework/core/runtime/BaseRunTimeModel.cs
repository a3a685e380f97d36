using Framework.Logic.Modules;

namespace Framework.RunTimeManager;

/// <summary>One way of loading the game module and calling into it. A model serves one load.</summary>
public abstract class BaseRunTimeModel
{
    /// <summary>Runs once the module has started.</summary>
    public Action? m_onFinished;

    /// <summary>True from the module's start to its shutdown.</summary>
    public bool m_isLoadingFinished;

    /// <summary>Starts the load and returns at its first wait.</summary>
    public abstract void Load();

    public abstract void OnFixedUpdate();

    public abstract void OnStarUp();

    public abstract void OnShutDown();

    public abstract void OnApplicationFocus(bool hasFocus);

    public abstract void OnApplicationPause(bool pauseStatus);

    public abstract void OnApplicationQuit();

    public abstract string GetLanguageInfoByID(LanguageType languageType, int id);

    public abstract string GetLanguageInfoByID(LanguageType languageType, string id);
}
