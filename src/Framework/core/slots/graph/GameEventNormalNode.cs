using Engine.Kits;

namespace GameEvent;

/// <summary>A page of text, with what it does to the player's attributes and what it gives.</summary>
public class GameEventNormalNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;

    [Port(PortDirection.Output)]
    public Empty? exit;

    [Port(PortDirection.Output)]
    public FuncEmpty? function;

    // Each language id is followed by its text as the designer wrote it.
    public string titleId = "";
    public string title = "";
    public string summaryId = "";
    public string summary = "";
    public string contentId = "";
    public string content = "";

    public AttStruct[]? elements;
    public GameEventItemNode.ItemStruct[]? items;
    public bool isServerDrop;

    public void SetElements(AttStruct[]? elements) => this.elements = elements;

    public void SetItems(GameEventItemNode.ItemStruct[]? items) => this.items = items;

    /// <summary>The attribute changes for designers to read, such as "(攻击+10%, 食物-2)". Null without <see cref="elements"/>.</summary>
    public string? GetAtt() => elements switch
    {
        null => null,
        [] => "",
        _ => $"({string.Join(", ", elements.Select(Describe))})",
    };

    public string GetChinese(AttEnum type) => type switch
    {
        AttEnum.Attack => "攻击",
        AttEnum.HP => "血量",
        AttEnum.HPMax => "血上限",
        AttEnum.Exp => "经验",
        AttEnum.Food => "食物",
        AttEnum.Defense => "防御",
        AttEnum.CampHpRate => "营地回复血量",
        _ => "",
    };

    /// <summary>Whether a change of the attribute is in per cent. <see cref="AttEnum.CampHpRate"/> is not, despite its name.</summary>
    public bool IsRate(AttEnum type) => type is AttEnum.Attack or AttEnum.HP or AttEnum.HPMax or AttEnum.Defense;

    /// <summary>The node's texts by language id. Of two with one id, the first counts.</summary>
    public virtual Dictionary<string, string> GetLanguageDic() =>
        NodeTexts.ById((titleId, title), (summaryId, summary), (contentId, content));

    private string Describe(AttStruct change) => FormattableString.Invariant(
        $"{GetChinese(change.type)}{(change.num > 0 ? "+" : "")}{change.num}{(IsRate(change.type) ? "%" : "")}");
}
