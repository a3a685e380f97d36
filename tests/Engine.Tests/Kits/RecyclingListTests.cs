using System.Numerics;
using Engine.Kits;
using TestSupport;

namespace Engine.Tests;

public class RecyclingListTests
{
    private const float ViewHeight = 600;

    [Theory]
    [InlineData(0)]
    [InlineData(50_000)]
    [InlineData(99_999)]
    public void RowsOfAnyHeightTileTheViewExactlyAndFollowThePointerWithoutAJump(int start)
    {
        using var app = new TestApp();
        var list = Make(100_000);
        list.ScrollTo(start);
        app.Frame();
        Assert.Contains(list.ShownItems, item => item.Index == start);

        float step = start == 0 ? 37 : -37;
        var pointer = new Vector2(100, 300);
        app.Press(pointer);
        for (int frame = 0; frame < 1500; frame++)
        {
            var watched = list.ShownItems[list.ShownItems.Count / 2];
            var (index, top) = (watched.Index, watched.Transform.WorldRect.YMax);
            app.Move(pointer += new Vector2(0, step));

            Assert.Equal(top + step, list.ShownItems.Single(item => item.Index == index).Transform.WorldRect.YMax, 0.05f);
            var rects = list.ShownItems.Select(item => item.Transform.WorldRect).ToList();
            Assert.True(rects[0].YMax >= ViewHeight && rects[^1].YMin <= 0);
            Assert.All(rects.Zip(rects.Skip(1)), pair => Assert.Equal(pair.First.YMin, pair.Second.YMax, 0.05f));
        }

        Assert.InRange(list.ScrollView.Content!.ChildCount, 5, 12);
    }

    [Fact]
    public void RowsAddedAtTheTopLeaveTheViewAloneAndAShrunkListComesBackIntoView()
    {
        using var app = new TestApp();
        var list = Make(100);
        list.ScrollTo(40);

        list.SetCount(130, addedAtTop: 30);
        app.Frame();
        Assert.Equal((70, 0), (list.ShownItems[0].Index, list.EdgesInViewport(list.ShownItems[0]).Top));

        list.SetCount(2);
        app.Advance(1);
        Assert.Equal([0, 1], list.ShownItems.Select(item => item.Index));
        Assert.Equal(ViewHeight, list.ShownItems[0].Transform.WorldRect.YMax, 0.01f);

        list.SetCount(0);
        app.Frame();
        Assert.Empty(app.FindAll("Row"));
    }

    private static RecyclingList Make(int count)
    {
        var scroll = Ui.Scroll<ScrollView>(Ui.Canvas(), new Rect(0, 0, 500, ViewHeight), default, Axis.Vertical);
        var template = Entity.Dormant("Row").Add<ListItem>();
        template.Transform.Size = new Vector2(500, 100);
        var list = scroll.Entity.Add<RecyclingList>();
        list.Templates = [template];
        list.Show(count, index =>
        {
            var item = list.Take();
            item.Transform.Size = new Vector2(500, 60.5f + (index % 5 * 30));
            return item;
        });
        return list;
    }
}
