using Engine;

namespace Framework.GameAppConfig;

/// <summary>Answers the build's settings by the keys of <see cref="GameAppConfigNames"/>.</summary>
public sealed class GameAppConfigManager : Behaviour
{
    public GameAppConfigData? m_gameAppConfigData;

    /// <summary>True only for the exact text "True".</summary>
    public bool GetBool(string key) => GetString(key) == "True";

    public string GetString(string key) => m_gameAppConfigData.Exists() ? m_gameAppConfigData.GetConfigInfo(key) : "";
}
