/*
 * Shows one page node of the graph at a time. Show fills in the texts and the picture, clears
 * Below, and builds it anew from the page's changes and choices. Each choice button calls Show
 * with the page behind it, so the walk goes on from click to click and keeps no state besides what
 * the buttons capture.
 */
using Engine;
using Engine.Kits;
using Framework.Logic.UI;
using GameEvent;

namespace HotFix;

/// <summary>Walks an event graph from its root: a page of text, what it changes, and a button for each choice that follows.</summary>
public sealed class StoryExhibit : Behaviour
{
    public GameEventGraph Graph = null!;
    public Image Picture = null!;
    public Caption Title = null!;
    public Caption Text = null!;
    public Transform Below = null!;
    public Row ChangeTemplate = null!;
    public Dictionary<ButtonColorEnum, CustomButton> ChoiceTemplates = [];
    public Dictionary<string, Sprite> Maps = [];
    public Dictionary<AttEnum, Sprite> Icons = [];

    protected override void WhenCreated() => Show(Root);

    private GameEventNormalNode Root => (GameEventNormalNode)Graph.GetRootNode();

    /// <summary>
    /// Follows the connections of one port and drops nodes of other types. The port must exist on
    /// the node.
    /// </summary>
    private static IEnumerable<T> After<T>(GraphNode node, string port) =>
        node.Output(port)!.Connections.Select(end => end.Node).OfType<T>();

    private void Show(GameEventNormalNode page)
    {
        Title.Show(page.titleId);
        Text.Show(page.contentId);
        foreach (var function in After<GameEventFunctionNode>(page, "function"))
        {
            // If several functions change the map, the last one decides the picture.
            if (function.eventFunction == EventFunction.ChangeMap)
                Picture.Sprite = Maps[function.funcParam];
        }

        foreach (var old in Below.Children)
            old.Entity.Destroy();
        foreach (var change in page.elements ?? [])
            ShowChange(change, page.IsRate(change.type) ? "%" : "");

        var choices = After<GameEventSelectNode>(page, "exit").ToList();
        // Each choice must lead to a page, as First throws when there is none.
        foreach (var choice in choices)
            Offer(choice.languageId, choice.buttonColorType, After<GameEventNormalNode>(choice, "exit").First());
        // A page without choices ends the story, so the only way on is back to the root.
        if (choices.Count == 0)
            Offer("story.again", ButtonColorEnum.Green, Root);
    }

    private void ShowChange(AttStruct change, string unit)
    {
        var row = ChangeTemplate.Instantiate(Below);
        row.Icon.Sprite = Icons[change.type];
        row.Title.Show($"story.attribute.{change.type}");
        // The sign is written out and the unit only appended: 5 with a percent sign becomes "+5%",
        // -3 without one "-3", and zero "+0".
        row.Detail.ShowPlain(FormattableString.Invariant($"{change.num:+0;-0}{unit}"));
    }

    private void Offer(string textId, ButtonColorEnum color, GameEventNormalNode next)
    {
        var button = ChoiceTemplates[color].Instantiate(Below);
        button.Name = textId;
        button.Entity.GetInChildren<Caption>()!.Show(textId);
        button.m_onClick = () => Show(next);
    }
}
