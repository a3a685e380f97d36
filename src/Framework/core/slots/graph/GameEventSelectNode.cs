/*
 * Carries the data of one button in an event graph, and pairs languageId with info and
 * tipLanguageId with infoTip when its texts are gathered through NodeTexts.
 */
using Engine.Kits;

namespace GameEvent;

/// <summary>A choice, shown as a button.</summary>
public class GameEventSelectNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;

    [Port(PortDirection.Output)]
    public Empty? exit;

    [Port(PortDirection.Output)]
    public FuncEmpty? function;

    /// <summary>
    /// A text whose id is left empty does not appear in GetLanguageDic.
    /// </summary>
    public string languageId = "";
    public string tipLanguageId = "";
    public string info = "";
    public string infoTip = "";
    public ButtonEnum buttonType;
    public ButtonColorEnum buttonColorType;
    public int needId;
    public int num;

    /// <inheritdoc cref="GameEventNormalNode.GetLanguageDic"/>
    public virtual Dictionary<string, string> GetLanguageDic() => NodeTexts.ById((languageId, info), (tipLanguageId, infoTip));
}
