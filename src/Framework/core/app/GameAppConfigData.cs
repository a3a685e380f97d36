using Engine;

namespace Framework;

/// <summary>The settings of the build, as pairs of name and text.</summary>
public sealed class GameAppConfigData : DataAsset
{
    public List<GameAppConfigInfo> m_gameAppConfigInfoList = [];

    private Dictionary<string, GameAppConfigInfo>? m_gameAppConfigInfoDic;

    /// <summary>The setting's text, or the empty text when there is no such setting.</summary>
    public string GetConfigInfo(string name) => m_gameAppConfigInfoDic?.GetValueOrDefault(name)?.info ?? "";

    /// <summary>A name that is listed twice throws; the entries before it stay readable.</summary>
    protected override void WhenEnabled()
    {
        if (m_gameAppConfigInfoDic is not null)
            return;

        m_gameAppConfigInfoDic = new(m_gameAppConfigInfoList.Count);
        foreach (var entry in m_gameAppConfigInfoList)
            m_gameAppConfigInfoDic.Add(entry.name, entry);
    }

    protected override void WhenDestroyed() => m_gameAppConfigInfoDic = null;
}
