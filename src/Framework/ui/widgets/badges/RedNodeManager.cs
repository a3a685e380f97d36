using Engine;

namespace Framework.Logic.UI;

/// <summary>Finds the live badges by key. Which keys exist, and when they change, is the game module's business.</summary>
public class RedNodeManager : Singleton<RedNodeManager>
{
    public Action<RedNodeOneCtrl>? m_onAdd;
    public Action<RedNodeOneCtrl>? m_onRemove;

    private readonly Dictionary<string, List<RedNodeOneCtrl>> m_ctrls = [];

    public void Add(RedNodeOneCtrl? ctrl)
    {
        if (!ctrl.Exists() || string.IsNullOrEmpty(ctrl.Key))
            return;

        if (!m_ctrls.TryGetValue(ctrl.Key, out var badges))
            m_ctrls[ctrl.Key] = badges = [];
        badges.Add(ctrl);
        m_onAdd?.Invoke(ctrl);
    }

    public void Remove(RedNodeOneCtrl? ctrl)
    {
        if (ctrl is null || BadgesOf(ctrl.Key) is not { } badges)
            return;

        badges.Remove(ctrl);
        m_onRemove?.Invoke(ctrl);
    }

    /// <summary>Refreshes every badge of the key, in the order they were created.</summary>
    public void OnRefresh(string? key, RedNodeListenData? listenData)
    {
        // By position: showing one badge can create another below it.
        var badges = BadgesOf(key);
        for (int i = 0; i < badges?.Count; i++)
            OnRefresh(badges[i], listenData);
    }

    public void OnRefresh(RedNodeOneCtrl? redNode, RedNodeListenData? listenData)
    {
        if (redNode.Exists() && !string.IsNullOrEmpty(redNode.Key))
            redNode.OnRefresh(listenData);
    }

    private List<RedNodeOneCtrl>? BadgesOf(string? key) => key is null ? null : m_ctrls.GetValueOrDefault(key);
}
