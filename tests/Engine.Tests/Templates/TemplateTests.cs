using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using CsCheck;
using TestSupport;

namespace Engine.Tests;

public class TemplateTests
{
    private const string Card = """
        { "size": [200, 100], "Specimen": { "Number": 1, "Text": "card", "Other": "@Title", "Main": { "Target": "@Title" } },
          "children": [{ "name": "Body", "children": [{ "name": "Title", "Specimen": { "Text": "title" } }] }] }
        """;

    private const string Everything = """
        // Comments and trailing commas are welcome.
        { "layer": 5, "size": [1000, 500],
          "Specimen": {
            "Enabled": false, "Number": -3, "Text": "é", "Maybe": 0.5, "Axis": "Vertical", "Tint": "#FF000080", "Point": [1, 2],
            "Padding": [10, 20], "Area": [1, 2, 3, 4], "Curve": [[0, 0], [1, 2, "step", 0]], "Numbers": [1, 2,], "_hidden": 9,
            "Parts": [{ "Target": "@Leaf" }, { "Count": 2, "Next": { "Count": 3 } }], "Slots": { "a": [4, "@Leaf"] },
            "Main": { "Target": "@" }, "Lazy": "Art/later.png", "Picture": "../Art/now.png",
            "Place": "@Branch/Leaf", "Peer": "@Leaf", "Any": "@Leaf:Specimen" },
          "children": [
            { "name": "Branch", "anchor": "stretch-top", "height": 80, "margin": 30, "children": [
              { "name": "Leaf", "active": false, "anchor": "right", "pos": [-10, 0], "size": 40, "scale": 2,
                "Specimen": { "Number": 8, "Peer": "@../..", "Other": "@." }, "Specimen#2": {} } ] },
            { "template": "./Card.prefab", "Specimen": { "Number": 2, "Main": { "Count": 4 } },
              "overrides": { "Title": { "Specimen": { "Other": "@Branch" }, "children": [{ "name": "Badge" }] } } } ] }
        """;

    private static readonly TemplateTypes s_types = new();
    private static readonly Texture s_picture = new(1, 1);

    [Fact]
    public void EveryKindOfValueIsFilledAndCarriedIntoACopyThatPointsAtItself()
    {
        using var app = new TestApp();
        var template = (Entity)Build("UI/All.prefab", Everything);
        template.Get<Specimen>()!.RunTime = 1;
        template.Get<Specimen>()!.Callback = () => { };

        // Enough copies that the later ones are made by the compiled copier, the first ones by reflection.
        var copies = Enumerable.Range(0, 40).Select(_ => template.Instantiate()).ToArray();
        var copy = copies[0];

        foreach (var root in new[] { template, copy, copies[^1] })
        {
            var it = root.Get<Specimen>()!;
            var leaf = root.Transform.Find("Branch/Leaf")!;
            Assert.Equal(("All", false, -3, "é"), (root.Name, it.Enabled, it.Number, it.Text));
            Assert.Equal((0.5f, Axis.Vertical, 9), (it.Maybe, it.Axis, it.Hidden));
            Assert.Equal((new Color32(255, 0, 0, 128), new Vector3(1, 2, 0)), ((Color32)it.Tint, it.Point));
            Assert.Equal((new Edges(10, 20, 10, 20), new Rect(1, 2, 3, 4), 0f), (it.Padding, it.Area, it.Curve!.Evaluate(0.9f)));
            Assert.Equal([1, 2], it.Numbers);
            Assert.Equal((leaf.Entity, 1, 3), (it.Parts[0].Target, it.Parts[0].Count, it.Parts[1].Next!.Count));
            Assert.Equal(new Specimen.Slot(4, leaf), it.Slots["a"]);
            Assert.Equal((7, root, "Art/later.png", s_picture), (it.Main.Count, it.Main.Target, it.Lazy!.Address, it.Picture));
            Assert.Equal((leaf, leaf.Entity.Behaviours[0], leaf.Entity.Behaviours[0]), (it.Place, it.Peer, it.Any));
            Assert.Equal((it, leaf.Entity, 2), (it.Peer!.Peer, it.Peer.Other, leaf.Entity.Behaviours.Length));
            Assert.Equal((new Rect(380, 170, 80, 80), 5, false), (leaf.WorldRect, leaf.Entity.Layer, leaf.Entity.ActiveSelf));
        }

        var copied = copy.Get<Specimen>()!;
        Assert.Null(Specimen.SharedDefault.Target);
        Assert.Null(template.Get<Specimen>()!.PeerNumberAtCreation);
        Assert.Equal((8, 0, null), (copied.PeerNumberAtCreation, copied.RunTime, copied.Callback));
        Assert.NotSame(template.Get<Specimen>()!.Numbers, copied.Numbers);
        Assert.Same(Scenes.Active, copy.Scene);
    }

    [Fact]
    public void ANestedTemplateKeepsWhatIsNotOverridden()
    {
        using var app = new TestApp();
        var file = Parse("UI/All.prefab", Everything);
        var root = (Entity)file.Build(Resolve);

        var card = root.Transform.Find("Card")!.Entity.Get<Specimen>()!;
        var title = card.Transform.Find("Body/Title")!.Entity.Get<Specimen>()!;
        Assert.Equal([new("Art/now.png", typeof(Texture)), new("UI/Card.prefab", typeof(Entity))], file.Dependencies);
        Assert.Equal((2, "card", title.Entity, new Vector2(200, 100)), (card.Number, card.Text, card.Other, card.Transform.Size));
        Assert.Equal((4, title.Entity, 5), (card.Main.Count, card.Main.Target, title.Entity.Layer));
        Assert.Equal(("title", "Branch", "Badge"), (title.Text, title.Other!.Name, title.Transform.GetChild(0).Name));
    }

    [Fact]
    public void ACopyKeepsOutsideReferencesAndTheShapeOfItsPlainObjects()
    {
        using var app = new TestApp();
        var outside = new Entity("Outside");
        outside.Transform.Position = new Vector3(10, 0, 0);
        var original = new Entity("Original").Add<Specimen>();
        original.Other = outside;
        original.Main = new Specimen.Part();
        original.Main.Next = original.Main;

        var copy = original.Instantiate(original.Transform);
        var placed = original.Entity.Instantiate(new Vector3(3, 4, 0), Quaternion.Identity, outside.Transform);

        Assert.Equal((outside, copy.Main, 0), (copy.Other, copy.Main.Next, copy.Transform.ChildCount));
        Assert.NotSame(original.Main, copy.Main);
        Assert.Equal(new Vector3(-7, 4, 0), placed.Transform.LocalPosition);
    }

    [Fact]
    public void ADataAssetIsEnabledOnceItIsFilled()
    {
        using var app = new TestApp();

        var data = (SpecimenData)Build("Words.asset", """{ "SpecimenData": { "Words": ["a", "b"], "Template": "UI/Card.prefab" } }""");

        Assert.Equal(("Words", 2, "card"), (data.Name, data.WordsWhenEnabled, data.Template!.Text));
    }

    [Theory]
    [InlineData("", "(1,1)")]
    [InlineData("{\n  \"name\": \"a\" \"b\" }", "(2,15)")]
    [InlineData("{} {}", "(1,4)")]
    [InlineData("""{ "name": "a", "name": "b" }""", "(1,16): \"name\" is given twice")]
    [InlineData("""{ "nmae": "a" }""", "(1,3): an entity has no \"nmae\"")]
    [InlineData("""{ "anchor": "up" }""", "(1,13): expected one of center")]
    [InlineData("""{ "System.IO.FileInfo": {} }""", "(1,3): there is no component type")]
    [InlineData("""{ "SpecimenData": {} }""", "(1,3): there is no component type")]
    [InlineData("""{ "Behaviour": {} }""", "(1,3): there is no component type")]
    [InlineData("""{ "Specimen": { "RunTime": 1 } }""", "(1,17): Specimen stores no \"RunTime\"")]
    [InlineData("""{ "Specimen": { "Number": 1.5 } }""", "(1,27): expected a whole number")]
    [InlineData("""{ "Specimen": { "Number": null } }""", "(1,27): expected a whole number")]
    [InlineData("""{ "Specimen": { "Maybe": 1e99 } }""", "(1,26): expected a number")]
    [InlineData("""{ "Specimen": { "Axis": 7 } }""", "(1,25): expected one of Horizontal, Vertical")]
    [InlineData("""{ "Specimen": { "Tint": "red" } }""", "(1,25): expected a colour")]
    [InlineData("""{ "Specimen": { "Positive": -1 } }""", "(1,29): ArgumentException: Below zero.")]
    [InlineData("""{ "Specimen": { "Lazy": "" } }""", "(1,25): ArgumentException: No address.")]
    [InlineData("""{ "Specimen": { "Other": "@Nobody" } }""", "(1,26): no entity is named")]
    [InlineData("""{ "Specimen": { "Other": "@.." } }""", "(1,26): nothing is at")]
    [InlineData("""{ "Specimen": { "Peer": "@A" }, "children": [{ "name": "A" }] }""", "(1,25): 'A' has no Specimen")]
    [InlineData("""{ "Specimen": { "Peer": "@B" }, "children": [{ "children": [{ "name": "B" }, { "name": "B" }] }] }""", "(1,25): 2")]
    [InlineData("""{ "Specimen": { "Picture": "gone.png" } }""", "(1,28): there is no Texture at")]
    [InlineData("""{ "Specimen": { "Picture": "../../x.png" } }""", "(1,28): \"../../x.png\" leads out")]
    [InlineData("""{ "children": [{ "template": "./Bad.prefab" }] }""", "(1,30): a file cannot depend on itself")]
    [InlineData("""{ "template": "./Card.prefab", "overrides": { "Foot": {} } }""", "(1,47): no entity is named")]
    public void AFaultIsReportedWithItsFileAndPlaceAndLeavesNothingBehind(string json, string expected)
    {
        using var app = new TestApp();

        var error = Assert.Throws<TemplateException>(() => Build("UI/Bad.prefab", json));

        Assert.StartsWith($"UI/Bad.prefab{expected}", error.Message);
        Assert.Empty(Scenes.AllRoots());
    }

    [Theory]
    [InlineData("""{ "children": [{ "template": "x.prefab" }] }""")]
    [InlineData("""{ "children": [{ "template": "x.prefab" }, { "template": "x.prefab" }, { "template": "x.prefab" }] }""")]
    public void NestingCannotGrowWithoutBound(string json)
    {
        var file = Parse("Outer.prefab", json);
        EngineObject inner = Entity.Dormant("Seed");

        var error = Assert.Throws<TemplateException>(() =>
        {
            for (int i = 0; i < 200; i++)
                inner = file.Build(_ => inner);
        });

        Assert.Contains("at most", error.Message);
        Assert.Throws<TemplateException>(() => Parse("Deep.prefab", string.Concat(Enumerable.Repeat("{ \"children\": [", 100_000))));
    }

    [Fact]
    public void ADamagedFileBuildsOrIsRefusedButNeverCrashes()
    {
        byte[] sound = Encoding.UTF8.GetBytes(Everything);
        string[] pieces =
            ["null", "[]", "{}", "\"\"", "\"@\"", "\"@:\"", "-1", "1e38", "[[]]", "\"\\ud800\"", "true", "\"./Card.prefab\"", "\"#\""];
        var values = Regex.Matches(Everything, """(?<=: )("[^"]*"|[-\d.]+|\[[^\[\]{}]*\])""");
        var flipped = Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte, (at, value) =>
            (byte[])[.. sound[..at], value, .. sound[(at + 1)..]]);
        var swapped = Gen.Select(Gen.Int[0, values.Count - 1], Gen.Int[0, pieces.Length - 1], (value, piece) =>
            Encoding.UTF8.GetBytes(values[value].Result("$`") + pieces[piece] + values[value].Result("$'")));

        Gen.OneOf(flipped, swapped).Sample(
            bytes => Assert.True(
                Record.Exception(() => ((Entity)TemplateFile.Parse("UI/All.prefab", bytes, s_types).Build(Resolve)).CopyDormant(null))
                    is null or TemplateException),
            iter: 3000,
            threads: 1,
            print: Encoding.UTF8.GetString);
    }

    private static TemplateFile Parse(string address, string json) => TemplateFile.Parse(address, Encoding.UTF8.GetBytes(json), s_types);

    private static EngineObject Build(string address, string json) => Parse(address, json).Build(Resolve);

    private static EngineObject? Resolve(AssetDependency dependency) => dependency.Address switch
    {
        "UI/Card.prefab" => Build(dependency.Address, Card),
        "Art/now.png" => s_picture,
        _ => null,
    };
}
