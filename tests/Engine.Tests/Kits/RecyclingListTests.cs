/*
 * Scrolls, grows, shrinks and resizes a list that keeps row objects only for what is in view, and
 * checks where the rows lie. Make builds a 500 by 600 view whose callback takes a row from the
 * list and sets its height, so row heights are known from the index. The view spans 0 to
 * ViewHeight in world units with row 0 at the top, and rows tile it when each one's bottom is the
 * next one's top. A frame usually has to run after a change before positions are read.
 */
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

        // From the first row the pointer drags upwards to later rows, from the others downwards to
        // earlier ones. 1500 steps of 37 make 55,500 units, about 460 rows of 120.5 on average, so
        // no run meets the far end.
        float step = start == 0 ? 37 : -37;
        var pointer = new Vector2(100, 300);
        app.Press(pointer);
        for (int frame = 0; frame < 1500; frame++)
        {
            // The middle row is watched because a row at the edge could be recycled within the
            // step.
            var watched = list.ShownItems[list.ShownItems.Count / 2];
            var (index, top) = (watched.Index, watched.Transform.WorldRect.YMax);
            app.Move(pointer += new Vector2(0, step));

            Assert.Equal(top + step, list.ShownItems.Single(item => item.Index == index).Transform.WorldRect.YMax, 0.05f);
            var rects = list.ShownItems.Select(item => item.Transform.WorldRect).ToList();
            Assert.True(rects[0].YMax >= ViewHeight && rects[^1].YMin <= 0);
            Assert.All(rects.Zip(rects.Skip(1)), pair => Assert.Equal(pair.First.YMin, pair.Second.YMax, 0.05f));
        }

        // About five average rows fill 600 units, so a dozen children at most shows that rows are
        // reused after hundreds have passed.
        Assert.InRange(list.ScrollView.Content!.ChildCount, 5, 12);
    }

    [Fact]
    public void RowsAddedAtTheTopLeaveTheViewAloneAndAShrunkListComesBackIntoView()
    {
        using var app = new TestApp();
        var list = Make(100);
        list.ScrollTo(40);

        // With 30 rows put above it, old row 40 becomes row 70 and must still touch the view's
        // top.
        list.SetCount(130, addedAtTop: 30);
        app.Frame();
        Assert.Equal((70, 0), (list.ShownItems[0].Index, list.EdgesInViewport(list.ShownItems[0]).Top));

        // Two rows are 60.5 + 90.5 = 151 high, less than the view, so the list has to settle with
        // row 0 at the top.
        list.SetCount(2);
        app.Advance(1);
        Assert.Equal([0, 1], list.ShownItems.Select(item => item.Index));
        Assert.Equal(ViewHeight, list.ShownItems[0].Transform.WorldRect.YMax, 0.01f);

        list.SetCount(0);
        app.Frame();
        Assert.Empty(app.FindAll("Row"));
    }

    /// <summary>
    /// A model run: rows change height all at once, as on a switch of language, between scrolls to the end and elsewhere. A
    /// view that showed the end still shows it, the last row's bottom on the view's bottom, and the rows still tile the view.
    /// </summary>
    [Fact]
    public void AViewAtTheEndKeepsItInViewWhenRowsChangeHeight()
    {
        // The fixed seed makes every run repeatable, and the assertion names the run and step that
        // failed.
        var random = new Random(20270104);
        for (int run = 0; run < 40; run++)
        {
            using var app = new TestApp();
            int count = random.Next(8, 60);
            float[] heights = [.. Enumerable.Range(0, count).Select(_ => (float)random.Next(30, 300))];
            var list = Make(count, index => heights[index]);
            for (int step = 0; step < 12; step++)
            {
                switch (random.Next(3))
                {
                    case 0:
                        list.ScrollTo(count - 1);
                        break;
                    case 1:
                        list.ScrollTo(random.Next(count));
                        break;
                    default:
                        // This has to be read before the heights change, as it decides what must
                        // hold afterwards.
                        bool atEnd = ShowsTheEnd(list);
                        float factor = random.Next(2) == 0 ? 0.6f : 1.7f;
                        for (int i = 0; i < count; i++)
                            heights[i] = MathF.Max(20, heights[i] * factor);
                        // Rows taken later read the new heights through the callback, but those
                        // already shown must be resized by hand.
                        foreach (var item in list.ShownItems)
                            item.Transform.Size = item.Transform.Size with { Y = heights[item.Index] };
                        app.Frame();
                        // Content shorter than the view can't have its last row on the view's
                        // bottom, so it is left out.
                        if (atEnd && heights.Sum() > ViewHeight)
                            Assert.True(ShowsTheEnd(list), $"Run {run}, step {step}: the end left the view.");
                        break;
                }

                app.Frame();
                var rects = list.ShownItems.Select(item => item.Transform.WorldRect).ToList();
                Assert.All(rects.Zip(rects.Skip(1)), pair => Assert.Equal(pair.First.YMin, pair.Second.YMax, 0.05f));
            }
        }

        // Edges are measured from the view's top with down as negative, so a bottom on the view's
        // lower edge reads -600.
        static bool ShowsTheEnd(RecyclingList list) => list.ShownItems is [.., var last] && last.Index == list.Count - 1
            && MathF.Abs(list.EdgesInViewport(last).Bottom + ViewHeight) < 0.05f;
    }

    /// <summary>
    /// Heights repeat as 60.5, 90.5, 120.5, 150.5 and 180.5, so neighbours differ and a list that
    /// assumed one height would drift.
    /// </summary>
    private static RecyclingList Make(int count) => Make(count, index => 60.5f + (index % 5 * 30));

    private static RecyclingList Make(int count, Func<int, float> height)
    {
        var scroll = Ui.Scroll<ScrollView>(Ui.Canvas(), new Rect(0, 0, 500, ViewHeight), default, Axis.Vertical);
        var template = Entity.Dormant("Row").Add<ListItem>();
        template.Transform.Size = new Vector2(500, 100);
        var list = scroll.Entity.Add<RecyclingList>();
        list.Templates = [template];
        list.Show(count, index =>
        {
            var item = list.Take();
            item.Transform.Size = new Vector2(500, height(index));
            return item;
        });
        return list;
    }
}
