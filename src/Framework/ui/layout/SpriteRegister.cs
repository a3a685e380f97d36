using Engine;

namespace Framework.Logic.Component;

/// <summary>Sprites by the names that a template gives them. The entries are read once, at the first look-up.</summary>
public class SpriteRegister : Behaviour
{
    public RegisterData[] m_datas = [];

    private Dictionary<string, Sprite?>? m_dic;

    public Sprite? GetSprite(string name) => GetDic().GetValueOrDefault(name);

    public Dictionary<string, Sprite?> GetDic() => m_dic ??= m_datas.ByName(entry => entry.m_name, entry => entry.m_object);

    /// <summary>One name and its sprite.</summary>
    public sealed class RegisterData : RegisterEntry<Sprite>;
}
