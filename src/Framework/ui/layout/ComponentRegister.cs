using Engine;

namespace Framework.Logic.Component;

/// <summary>Entities by the names that a template gives them. The entries are read once, at the first look-up.</summary>
public class ComponentRegister : Behaviour
{
    public GameObjectRegisterData[]? m_gameObjectDatas;

    private Dictionary<string, Entity?>? m_gameObjectDic;

    public Entity? GetGameObject(string name) => GetDic()?.GetValueOrDefault(name);

    public bool Contains(string name) => GetDic()?.ContainsKey(name) ?? false;

    /// <summary>Null while there is no array of entries.</summary>
    public Dictionary<string, Entity?>? GetDic() => m_gameObjectDic ??= m_gameObjectDatas?.ByName(entry => entry.m_name, entry => entry.m_object);

    /// <summary>One name and its entity.</summary>
    public sealed class GameObjectRegisterData : RegisterEntry<Entity>;
}
