using Engine;

namespace Framework.Logic.Component;

/// <summary>Assets by the names that a template gives them. The entries are read once, at the first look-up.</summary>
public class ComponentRegisterScriptable : Behaviour
{
    public GameObjectRegisterData[]? m_gameObjectDatas;

    private Dictionary<string, Asset?>? m_gameObjectDic;

    public Asset? GetGameObject(string name) => GetDic()?.GetValueOrDefault(name);

    /// <summary>Null while there is no array of entries.</summary>
    public Dictionary<string, Asset?>? GetDic() => m_gameObjectDic ??= m_gameObjectDatas?.ByName(entry => entry.m_name, entry => entry.m_object);

    /// <summary>One name and its asset.</summary>
    public sealed class GameObjectRegisterData : RegisterEntry<Asset>;
}
