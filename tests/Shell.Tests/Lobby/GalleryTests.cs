/*
 * Checks the gallery's badge, long list and chat pages by scrolling, dragging and typing as a
 * player would. Open brings a fresh app to a tile and waits until the page has settled, since the
 * tests go on to read positions. The chat tests look at the items a recycling list shows at the
 * moment, by row index and by their edges in the viewport.
 */
using System.Numerics;
using Engine;
using Engine.Kits;
using Framework.Logic.Modules;
using TestSupport;

namespace Shell.Tests;

public class GalleryTests
{
    [Fact]
    public void BadgesLoadFromTheirTemplateAndAnArrowGoesOnceItsChestIsEmptied()
    {
        using var app = new TestApp();
        Open(app, "BadgesTile");
        Assert.Equal(("12", "New"), (app.TextOf("Counted/Corner/RedNodeOne"), app.TextOf("New/Corner/RedNodeOne")));
        Assert.Equal("Up Down Left Right", Arrows());

        var map = app.Find("Stage/Window").Get<ScrollView>()!;
        map.SetNormalized(Axis.Vertical, 1);
        app.Tap(app.FindAll("Chest").MaxBy(chest => chest.Transform.Position.Y)!);
        // Back in the middle, the view is as it was at the start, so a missing arrow can only be
        // due to the emptied chest.
        map.SetNormalized(Axis.Vertical, 0.5f);
        app.Frame();
        Assert.Equal("Down Left Right", Arrows());

        app.TapWhenReady("Refill");
        app.Frame();
        Assert.Equal("Up Down Left Right", Arrows());

        // Names each arrow by its parent, in the order in which FindAll returns them, so the order
        // is part of what is compared.
        string Arrows() => string.Join(' ', app.FindAll("Arrow").Select(arrow => arrow.Transform.Parent!.Name));
    }

    [Fact]
    public void TheLongListLoadsItsLastRowsUnderTheFooter()
    {
        using var app = new TestApp();
        Open(app, "LongListTile");

        app.TapWhenReady("ToEnd");
        app.Frame();
        Assert.Equal(100, app.Find("Footer/Loading").Transform.Size.Y);
        app.Advance(2, frameSeconds: 0.1);
        // The first jump brought up the loading footer; with the awaited rows in, the second one
        // reaches the true end.
        app.TapWhenReady("ToEnd");

        Assert.Equal("That is all.", app.TextOf("Footer/NoMore"));
        Assert.Contains(app.FindAll("Rank/Title"), title => title.Get<Label>()!.Text == "Rank 10000");
    }

    [Fact]
    public void TheChatShowsWhatIsSentAsItIsAndOlderLinesArriveWithoutMovingTheOthers()
    {
        using var app = new TestApp();
        Open(app, "ChatTile");
        var list = app.Find("Talk").Get<RecyclingList>()!;

        // Markup, a format placeholder and Chinese characters together show that the text is
        // neither parsed nor formatted on its way to the list.
        app.Find("Input").Get<TextField>()!.Text = "<b>{0}</b> 你好";
        app.TapWhenReady("Send");
        Assert.Equal("<b>{0}</b> 你好", list.ShownItems[^1].Entity.GetInChildren<Label>()!.Text);
        // Edges count downwards from the top of the viewport as negative numbers: in a viewport of
        // 800, an item that ends flush with the bottom reads -800.
        Assert.Equal(-list.ViewportSize, list.EdgesInViewport(list.ShownItems[^1]).Bottom, 0.1f);

        list.ScrollTo(0);
        app.Press(new Vector2(540, 1200));
        // The finger stays down while older lines load, so the list has to insert them in the
        // middle of a drag.
        app.Move(new Vector2(540, 900));
        var (rows, place) = (list.Count, PlaceOf(1));
        app.Advance(2, frameSeconds: 0.1);
        app.Move(new Vector2(540, 890));
        Assert.True(list.Count > rows);
        // Rows added in front shift the index: with 20 new ones, row 1 becomes row 21. On screen
        // it may have moved only by the last 10 units of the drag.
        Assert.Equal(place.Y - 10, PlaceOf(1 + list.Count - rows).Y, 0.1f);

        Vector2 PlaceOf(int row) => list.ShownItems.Single(item => item.Index == row).Transform.WorldRect.Max;
    }

    /// <summary>Rows grow and shrink as the texts change language; the newest message stays whole above the input bar.</summary>
    [Fact]
    public void TheChatKeepsItsNewestMessageInViewAcrossAChangeOfLanguage()
    {
        using var app = new TestApp();
        Open(app, "ChatTile");
        var list = app.Find("Talk").Get<RecyclingList>()!;
        Assert.Equal(-list.ViewportSize, list.EdgesInViewport(list.ShownItems[^1]).Bottom, 0.1f);

        foreach (var language in (LanguageType[])[LanguageType.Russian, LanguageType.Japanese, LanguageType.Arabic, LanguageType.English])
        {
            app.SwitchLanguage(language);
            app.Frames(3);
            // The last shown item must also be the last row of the list, or an older message at
            // the bottom edge would satisfy the next check.
            Assert.Equal(list.Count - 1, list.ShownItems[^1].Index);
            Assert.Equal(-list.ViewportSize, list.EdgesInViewport(list.ShownItems[^1]).Bottom, 0.1f);
        }
    }

    private static void Open(TestApp app, string tile)
    {
        app.StartLobby();
        app.TapWhenReady("GalleryTab");
        app.TapWhenReady(tile);
        app.WaitFor("Stage");
        app.Frames(2);
    }
}
