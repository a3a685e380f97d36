/*
 * Plays three lobby exhibits through taps and simulated time: a fox puppet, a branching story and
 * a page of tools. Each test starts its own app, and Open leads it from the lobby through the
 * gallery tab to one tile. What the player would see is read back from the entities' texts and,
 * for the fox, from its skeleton and the shader values in its property block.
 */
using System.Numerics;
using Engine.Kits;
using TestSupport;

namespace Shell.Tests;

public class CharacterExhibitTests
{
    [Fact]
    public void TheFoxChangesItsWeaponCarriesItsLanternAndFlashesWhereItIsTouched()
    {
        using var app = new TestApp();
        Open(app, "CharacterTile");
        var fox = app.WaitFor("Fox/Body").Get<Puppet>()!;

        app.TapWhenReady("NextWeapon");
        app.Advance(1.2, frameSeconds: 0.1);
        Assert.Equal("hammer", fox.Skeleton!.FindSlot("weapon")!.Attachment!.Sprite!.Name);
        Assert.Equal("repacked skin", fox.Skeleton.Skin!.Name);
        // The lantern is an entity of its own, so its place is compared with the world position of
        // the bone that should carry it.
        var hand = fox.BoneToWorld(fox.Skeleton.FindBone("freeHand")!).Translation;
        Assert.Equal(0, Vector3.Distance(hand, app.Find("Lantern").Transform.Position), 0.1f);

        var feet = fox.Transform.Position.AsVector2();
        // 400 to the side of the feet misses the body, so the fill has to stay at 0; the later tap
        // straight over the feet hits it.
        app.Tap(feet + new Vector2(400, 200));
        Assert.Equal(0, Value("_FillPhase"));
        app.Advance(0.5, frameSeconds: 0.1);
        app.Tap(feet + new Vector2(0, 200));
        Assert.InRange(Value("_FillPhase"), 0.5f, 1);

        app.TapWhenReady("Fade");
        // The fade is caught near its lowest point at 0.65 seconds, and a second later alpha must
        // be back at exactly 1.
        app.Advance(0.65, frameSeconds: 0.05);
        Assert.InRange(Value("_Alpha"), 0, 0.3f);
        app.Advance(1, frameSeconds: 0.05);
        Assert.Equal(1, Value("_Alpha"));

        // A value that was never set reads as NaN, which fails the checks, where a default of 0
        // could pass unnoticed.
        float Value(string name) => fox.PropertyBlock.TryGet(name, out var value) ? value.X : float.NaN;
    }

    [Fact]
    public void TheStoryIsWalkedFromItsRootToAnEnd()
    {
        using var app = new TestApp();
        Open(app, "StoryTile");
        Assert.Equal("On the road", app.TextOf("PageTitle"));

        app.TapWhenReady("story.walk");
        app.TapWhenReady("story.rest");
        Assert.Equal(("Morning", "+10%"), (app.TextOf("PageTitle"), app.TextOf("StoryChange/Words/Detail")));

        app.TapWhenReady("story.again");
        Assert.Equal("On the road", app.TextOf("PageTitle"));
    }

    [Fact]
    public void TheToolsRunTheirTestsAndKeepTheCounterOnOtherPages()
    {
        using var app = new TestApp();
        Open(app, "ToolsTile");
        app.TapWhenReady("AddGems/Run");
        app.Frame();
        Assert.Equal(("0", "10"), (app.TextOf("Coins/Amount"), app.TextOf("Gems/Amount")));

        app.TapWhenReady("ShowCounter");
        app.TapWhenReady("HomeTab");
        Assert.Contains("FPS", app.TextOf("Overlay/Label"));
    }

    private static void Open(TestApp app, string tile)
    {
        app.StartLobby();
        app.TapWhenReady("GalleryTab");
        app.TapWhenReady(tile);
    }
}
