/*
 * Checks the red badges: RedNodeOneCtrl is a single badge, RedNodeManager passes a refresh to the
 * badges of a key, RedNodeCtrl loads the template and puts a badge under a host, and
 * RedNodeGuildCtrl points arrows at badges out of view. A RedNodeCtrl load starts when a value is
 * set and ends later, so tests wait until the host has a child. Tests of ownership compare
 * AssetSystem.LiveHandles with a count taken before any badge was asked for.
 */
using System.Numerics;
using Engine;
using Framework.Logic.UI;
using TestSupport;

namespace Shell.Tests;

public class BadgeTests
{
    /// <summary>
    /// The "@" names refer to the children below. The position is deliberately not zero, so a test
    /// can see that a badge is moved to its host's origin.
    /// </summary>
    private const string Template = """
        { "name": "Badge", "pos": [5, 5],
          "RedNodeOneCtrl": { "m_key": "mail", "mType": "eRedCount", "text_count": "@Count",
            "imageRedNodeCommon": "@Dot", "imageRedNodeEquip": "@Equip", "imageRedNodeEmptyIcon": "@Icon" },
          "children": [
            { "name": "Dot", "CustomImage": {} }, { "name": "Equip", "CustomImage": {} },
            { "name": "Icon", "CustomImage": {} }, { "name": "Count", "CustomText": {} } ] }
        """;

    [Fact]
    public void ARefreshReachesEveryLiveBadgeOfItsKeyAndOnlyCountBadgesShowTheNumber()
    {
        using var app = new TestApp();
        var template = LoadTemplate(app);
        var (counted, fresh, gone) = (template.Instantiate(), template.Instantiate(), template.Instantiate());
        fresh.SetType(RedNodeType.eRedNew);
        // A destroyed badge must have left the manager, or the refresh below would reach a dead
        // entity.
        gone.Entity.DestroyNow();

        RedNodeManager.Instance.OnRefresh("mail", new RedNodeListenData { m_count = 150 });
        // A count of 150 is shown as 99, while the eRedNew badge keeps its word and only becomes
        // visible.
        Assert.Equal(("99", "New", true), (counted.text_count!.text, fresh.text_count!.text, fresh.Entity.IsActive));

        RedNodeManager.Instance.OnRefresh("mail", new RedNodeListenData());
        // A zero count hides both kinds of badge, whatever their text.
        Assert.Equal(("", false, false), (counted.text_count.text, counted.Entity.IsActive, fresh.Entity.IsActive));

        fresh.SetType(RedNodeType.eRedWear);
        Assert.Equal(["Equip", "Icon"], fresh.Entity.GetAllInChildren<Graphic>().Where(part => part.Enabled).Select(part => part.Name));
    }

    [Fact]
    public void QuickCallsOnAnEmptyHostMakeOneBadgeWithTheLatestValues()
    {
        using var app = new TestApp();
        LoadTemplate(app);
        var host = new Entity("Host");
        var wrapper = new RedNodeCtrl();
        wrapper.SetData(host);

        // All three calls come before the load has ended. They must share one badge, whose text
        // ends as "5" and not "x".
        wrapper.SetText("x");
        wrapper.SetType(RedNodeType.eRedCount);
        wrapper.Value = 5;
        app.RunUntil(() => host.Transform.ChildCount > 0);
        // Further frames give a second, unwanted badge time to appear.
        app.Frames(3);

        var badge = Assert.Single(host.GetAllInChildren<RedNodeOneCtrl>());
        Assert.Equal(("5", Vector2.Zero), (badge.text_count!.text, badge.Transform.AnchoredPosition));
        wrapper.Value = 0;
        // Zero hides the host itself and is not passed on: the badge keeps its count of 5.
        Assert.Equal((false, 5), (host.ActiveSelf, badge.count));
    }

    [Fact]
    public void ALoadThatEndsAfterItsHostIsGoneLeavesNothingBehind()
    {
        using var app = new TestApp();
        app.StartShell();
        app.AddAsset(RedNodeCtrl.RedNodeOne, Template);
        int handles = AssetSystem.LiveHandles;
        var host = new Entity("Host");
        var wrapper = new RedNodeCtrl();
        wrapper.SetData(host);

        wrapper.Value = 1;
        // The handle already counts while the load is pending, so destroying the host now tests
        // the release of an unfinished load.
        Assert.Equal(handles + 1, AssetSystem.LiveHandles);
        host.DestroyNow();

        app.RunUntil(() => AssetSystem.LiveHandles == handles);
        Assert.Empty(app.FindAll("Badge"));
    }

    public static TheoryData<string> WaysABadgeGoes =>
        ["host destroyed now", "host destroyed at the frame's end", "badge destroyed", "never shown"];

    /// <summary>Windows make their badges anew in every life of the lobby: a badge's claim on its template must go with it.</summary>
    [Theory]
    [MemberData(nameof(WaysABadgeGoes))]
    public void EachBadgeMadeFromTheTemplateHoldsItUntilTheBadgeIsGone(string way)
    {
        using var app = new TestApp();
        app.StartShell();
        app.AddAsset(RedNodeCtrl.RedNodeOne, Template);
        int handles = AssetSystem.LiveHandles;
        var hidden = new Entity("Hidden");
        hidden.SetActive(false);
        for (int round = 0; round < 5; round++)
        {
            // Under an inactive parent the badge never becomes active, so a release that depends
            // on its having been active would be missed.
            var host = new Entity("Host", way == "never shown" ? hidden.Transform : null);
            var wrapper = new RedNodeCtrl();
            wrapper.SetData(host);
            wrapper.Value = 3;
            app.RunUntil(() => host.Transform.ChildCount > 0);
            app.Frame();
            Assert.Equal(handles + 1, AssetSystem.LiveHandles);

            switch (way)
            {
                case "host destroyed now" or "never shown":
                    host.DestroyNow();
                    break;
                case "host destroyed at the frame's end":
                    host.Destroy();
                    break;
                default:
                    wrapper.DestroyChild();
                    host.DestroyNow();
                    break;
            }

            // Destroy takes effect only at the end of the frame, so the handles are counted after
            // one.
            app.Frame();
            Assert.Equal(handles, AssetSystem.LiveHandles);
        }
    }

    [Fact]
    public void ABadgeKeepsTheTemplateWhenAnotherBadgeGoes()
    {
        using var app = new TestApp();
        app.StartShell();
        app.AddAsset(RedNodeCtrl.RedNodeOne, Template);
        int handles = AssetSystem.LiveHandles;
        var (staying, going) = (new Entity("Staying"), new Entity("Going"));
        foreach (var host in new[] { staying, going })
        {
            var wrapper = new RedNodeCtrl();
            wrapper.SetData(host);
            wrapper.Value = 2;
        }

        app.RunUntil(() => staying.Transform.ChildCount > 0 && going.Transform.ChildCount > 0);
        // The copy of a badge must hold a claim of its own. Its original goes first, then the
        // copy, which is child 1 after the host's own badge; neither may release the claim of the
        // badge that stays.
        going.GetInChildren<RedNodeOneCtrl>()!.Entity.Instantiate(staying.Transform);
        going.DestroyNow();
        staying.Transform.GetChild(1).Entity.DestroyNow();
        app.Frame();

        Assert.Equal(handles + 1, AssetSystem.LiveHandles);
        staying.DestroyNow();
        // No frame runs in between, so the last claim must be released within DestroyNow.
        Assert.Equal(handles, AssetSystem.LiveHandles);
    }

    [Fact]
    public void ArrowsPointAtCountedBadgesOutsideTheViewport()
    {
        using var app = new TestApp();
        var template = LoadTemplate(app);
        // The viewport spans 200 to 600 both ways. The badge at (100, 700) lies left of it and
        // above, giving two arrows; (900, 300) is outside but has no count; (300, 300) is inside.
        var guide = Ui.Add<RedNodeGuildCtrl>(Ui.Canvas(), new Rect(200, 200, 400, 400));
        guide.viewPort = guide.Transform;
        Entity[] arrows = [guide.guildUpObj = new("up"), guide.guildDownObj = new("down"), guide.guildLeftObj = new("left"), guide.guildRightObj = new("right")];
        foreach (var (x, y, count) in new[] { (100, 700, 1), (900, 300, 0), (300, 300, 1) })
        {
            var badge = template.Instantiate();
            badge.Transform.Position = new Vector3(x, y, 0);
            badge.Value = count;
            guide.Register(badge);
        }

        // The arrows are set during a frame, not by Register.
        app.Frame();

        Assert.Equal(["up", "left"], arrows.Where(arrow => arrow.IsActive).Select(arrow => arrow.Name));
    }

    /// <summary>
    /// Boots the shell, registers the template and returns the template itself, which callers
    /// instantiate. The handle from this load is not released here, so tests that count handles
    /// register the template on their own.
    /// </summary>
    private static RedNodeOneCtrl LoadTemplate(TestApp app)
    {
        app.StartShell();
        return app.Await(AssetSystem.LoadAssetAsync<Entity>(app.AddAsset(RedNodeCtrl.RedNodeOne, Template))).Get<RedNodeOneCtrl>()!;
    }
}
