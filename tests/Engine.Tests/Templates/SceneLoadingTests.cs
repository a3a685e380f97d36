using TestSupport;

namespace Engine.Tests;

public class SceneLoadingTests
{
    private const string Pair = """
        { "entities": [{ "name": "A", "Specimen": { "Peer": "@B" } }, { "name": "B", "Specimen": { "Number": 2 } }] }
        """;

    [Fact]
    public void ASceneArrivesOnALaterFrameBesideOrInPlaceOfTheOthers()
    {
        using var app = new TestApp();
        app.AddAsset("Scenes/Pair.scene", Pair);
        var (passing, kept) = (new Entity("Passing"), new Entity("Kept"));
        kept.KeepAcrossScenes();

        var loading = Scenes.Load("Pair", SceneLoadMode.Additive);
        Assert.Single(Scenes.Loaded);
        var added = app.Await(loading);
        var first = added.Roots[0].Get<Specimen>()!;
        Assert.Equal((true, 2, added.Roots[1]), (passing.Exists(), first.PeerNumberAtCreation, first.Peer!.Entity));

        var only = app.Await(Scenes.Load("Pair"));
        Assert.Equal([only], Scenes.Loaded);
        Assert.Equal(("Pair", false, false, true), (only.Name, passing.Exists(), first.Exists(), kept.Exists()));
    }

    [Theory]
    [InlineData("""{ "entities": [{ "Specimen": { "Other": "@" } }] }""", "Scenes/Bad.scene(1,41)")]
    [InlineData("""{ "name": "A" }""", "Scenes/Bad.scene(1,1)")]
    [InlineData("""{ "entities": [{ "template": "UI/A.prefab" }] }""", "UI/B.prefab(1,30)")]
    public void ABrokenSceneNamesThePlaceAndLeavesTheLoadedOnesAlone(string json, string place)
    {
        using var app = new TestApp();
        app.AddAsset("Scenes/Bad.scene", json);
        app.AddAsset("UI/A.prefab", """{ "children": [{ "template": "./B.prefab" }] }""");
        app.AddAsset("UI/B.prefab", """{ "children": [{ "template": "./A.prefab" }] }""");
        var standing = new Entity("Standing");

        var error = Assert.Throws<AssetException>(() => app.Await(Scenes.Load("Bad")));

        Assert.Contains(place, error.Message);
        Assert.Equal([standing], Scenes.AllRoots());
    }
}
