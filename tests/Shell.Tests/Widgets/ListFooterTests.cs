/*
 * Checks the loading spinner in a row of a RecyclingList, at the top for chat and at the bottom
 * for the guild list. The spinner's size follows how much of its row is in view, and it turns
 * until told that there is no more data.
 */
using System.Numerics;
using Engine;
using Engine.Kits;
using Framework.Logic.UI;
using Framework.Logic.UI.Chat;
using Framework.Logic.UI.Guild;
using TestSupport;

namespace Shell.Tests;

public class ListFooterTests
{
    /// <summary>
    /// Six rows of 200 in a view of 600: scrolled to 460 the view ends at 1060, showing 60 of the
    /// last row, which starts at 1000. Chat scrolled to 160 shows 40 of the first. Size stops at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(false, 460, 60)]
    [InlineData(false, 550, 100)]
    [InlineData(true, 160, 40)]
    [InlineData(true, 0, 100)]
    public void TheSpinnerTurnsAndGrowsAsItsRowIsPulledIntoView(bool chat, float scrolled, float size)
    {
        using var app = new TestApp();
        var scroll = Ui.Scroll<ScrollView>(Ui.Canvas(), new Rect(0, 0, 500, 600), default, Axis.Vertical);
        var row = Entity.Dormant("Row").Add<ListItem>();
        row.Transform.Size = new Vector2(500, 200);
        var end = row.Instantiate(scroll.Content);
        ListLoadingItemBase spinner = chat ? end.Entity.Add<ChatItem_LoadingMono>() : end.Entity.Add<UIGuildListBottomLoadingItem>();
        spinner.RotateRTF = spinner.ScaleRTF = (spinner.ObjLoading = new Entity("Loading", end.Transform)).Transform;
        var list = scroll.Entity.Add<RecyclingList>();
        list.Templates = [row];
        (spinner as ChatItem_LoadingMono)?.SetScroll(list, end);
        (spinner as UIGuildListBottomLoadingItem)?.SetScroll(list);
        list.Show(6, index => index == (chat ? 0 : 5) ? end : list.Take());

        scroll.Content!.AnchoredPosition = new Vector2(0, scrolled);
        // The empty frame takes in the scroll without turning, so the 0.1 seconds after it account
        // for the whole turn of 72 degrees, from 360 to 288.
        app.Frame(0);
        app.Frame(0.1);
        Assert.Equal(size, spinner.ScaleRTF.Size.X, 0.01f);
        Assert.Equal(288, spinner.RotateRTF.LocalEulerAngles.Z, 0.01f);

        spinner.SetAsNoMoreData();
        app.Frame(0.1);
        Assert.Equal(288, spinner.RotateRTF.LocalEulerAngles.Z, 0.01f);
    }
}
