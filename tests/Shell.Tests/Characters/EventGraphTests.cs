/*
 * Loads small event graphs from text and checks root choice, load errors, the probe's log and a
 * page's summary. Load wraps node and connection text into one asset and returns its handle, which
 * a test awaits or, where an error is due, runs until it is done. Most graphs share the Nodes
 * text, whose order matters because the root rule goes by it.
 */
using Engine;
using GameEvent;
using TestSupport;

namespace Shell.Tests;

public class EventGraphTests
{
    /// <summary>
    /// Pages are the GameEventNormalNode entries, second and first. The select node stands ahead of
    /// them to show that a mere first place does not make a root. The closing comma lets other text
    /// be joined in front, and the loader has to accept it.
    /// </summary>
    private const string Nodes = """
        "ask": { "GameEventSelectNode": { "info": "Go on?" } },
        "second": { "GameEventNormalNode": { "items": [{ "id": 7, "num": 2 }] } },
        "first": { "GameEventNormalNode": {} },
        "effect": { "GameEventFunctionNode": { "eventFunction": "LevelUp" } },
        "test": { "GameEventIFNode": {} },
        """;

    [Theory]
    [InlineData("", "second")]
    [InlineData(""" "first.exit": ["ask.enter"], "ask.exit": ["second.enter"], "first.function": ["effect.enter"] """, "first")]
    [InlineData(""" "ask.exit": ["first.enter", "second.enter"] """, "ask")]
    public void TheRootIsTheFirstPageThatNothingLeadsToOrElseTheFirstNode(string connections, string root)
    {
        using var app = new TestApp();
        var graph = app.Await(Load(app, Nodes, connections));
        Assert.Equal(root, graph.GetRootNode().Name);
        Assert.Equal(7, ((GameEventNormalNode)graph.Nodes[1]).items![0].id);

        AssetSystem.Release(graph);
        // The nodes are gone after the frame that follows the release.
        app.Frame();
        Assert.DoesNotContain(graph.Nodes, node => node.Exists());
    }

    [Theory]
    [InlineData(Nodes, """ "first.exit": ["nobody.enter"] """, "no input port \"nobody.enter\"")]
    [InlineData(Nodes, """ "first.enter": ["ask.enter"] """, "no output port \"first.enter\"")]
    [InlineData(Nodes, """ "first.exit": ["effect.enter"] """, "different kinds")]
    [InlineData(""" "a": { "Camera": {} } """, "", "Camera")]
    public void ABrokenGraphDoesNotLoad(string nodes, string connections, string complaint)
    {
        using var app = new TestApp();
        var handle = Load(app, nodes, connections);
        app.RunUntil(() => handle.IsDone);
        Assert.Contains(complaint, handle.Error!.Message);
    }

    [Theory]
    [InlineData(""" "start.exit": ["ask.enter", "test.enter", "second.enter"] """, "Go on?", "exit3")]
    [InlineData("", "Node is not connected")]
    public void TheProbeLogsWhatFollowsTheFirstPage(string connections, params string[] lines)
    {
        using var app = new TestApp();
        var graph = app.Await(Load(app, """ "start": { "GameEventNormalNode": {} }, """ + Nodes, connections));
        new Entity("Probe").Add<TestNode>().graph = graph;
        app.Frame();
        // With three links the probe logs the info of the first target, then the exit with a 3.
        // Without links it logs one line, which counts as a failure.
        Assert.Equal(lines, app.Log.Lines);
        Assert.Equal(connections == "" ? 1 : 0, app.Log.TakeFailures().Count);
    }

    [Fact]
    public void APageSumsUpItsChangesAndListsItsTexts()
    {
        var page = new GameEventNormalNode { titleId = "a", title = "Title", summaryId = "a", summary = "Summary", content = "No id" };
        // Title and summary share the id a, and the first text wins; content has no id and is left
        // out.
        Assert.Equal(new Dictionary<string, string> { ["a"] = "Title" }, page.GetLanguageDic());

        // Null until elements are set, then an empty text for an empty list.
        Assert.Null(page.GetAtt());
        Assert.Equal("", Summary());
        Assert.Equal("(攻击+10%, 食物-2)", Summary((1, 10), (5, -2)));
        // Zero carries no sign, and type 7 has no name, so its amount stands alone. Types 1 and 6
        // are shown as percentages.
        Assert.Equal("(防御0%, 营地回复血量+0.5, +1)", Summary((6, 0), (8, 0.5f), (7, 1)));

        string? Summary(params (int Type, float Amount)[] changes)
        {
            page.SetElements([.. changes.Select(change => new AttStruct { type = (AttEnum)change.Type, num = change.Amount })]);
            return page.GetAtt();
        }
    }

    /// <summary>
    /// In a literal with two dollar signs, double braces insert a value and single ones are plain
    /// JSON.
    /// </summary>
    private static AssetHandle<GameEventGraph> Load(TestApp app, string nodes, string connections) =>
        AssetSystem.LoadAssetAsync<GameEventGraph>(app.AddAsset(
            "Assets/Event.asset", $$"""{ "GameEventGraph": { "Nodes": { {{nodes}} }, "Connections": { {{connections}} } } }"""));
}
