/*
 * Sends simulated presses, drags and wheel turns to scroll views and checks where their contents
 * come to rest. Each test creates its own TestApp first, builds views on a canvas, feeds input at
 * the centre of the view, lets time pass and then reads the content's anchored position. The tests
 * of page turning get their view from Paged, while those of jumping and of nested or competing
 * views build theirs directly.
 */
using System.Numerics;
using Engine;
using Framework.Logic.UI;
using TestSupport;

namespace Shell.Tests;

public class PagedViewTests
{
    /// <summary>
    /// Pages take this size too, so one page is 600 wide and the grip is the middle of the view.
    /// </summary>
    private static readonly Rect s_view = new(0, 0, 600, 600);
    private static readonly Vector2 s_grip = new(300, 300);

    /// <summary>
    /// A flick moves 50 a frame and a slow drag about 10. The slow drags of 408 and 396 lie on
    /// either side of the point where the next page wins. With "-x-" a flick skips locked page 1
    /// and lands on 2. The single mark "-" gives pages 1 and 2 no entry, and a slow drag to page 1
    /// then returns to 0.
    /// </summary>
    [Theory]
    [InlineData(3, null, -200, 4, 1)]
    [InlineData(3, null, 200, 4, 0)]
    [InlineData(3, "-x-", -200, 4, 2)]
    [InlineData(3, "-xx", -200, 4, 0)]
    [InlineData(3, null, -408, 40, 1)]
    [InlineData(3, null, -396, 40, 0)]
    [InlineData(3, "-x-", -600, 60, 0)]
    [InlineData(3, "-", -600, 60, 0)]
    [InlineData(1, null, -200, 4, 0)]
    [InlineData(0, null, -200, 4, 0)]
    public void AFlickTurnsToTheNextOpenPageAndASlowDragStaysWhereItIsLetGo(int pages, string? locks, float distance, int frames, int page)
    {
        using var app = new TestApp();
        var view = Paged(pages);
        view.SetLocks(locks?.Select(mark => mark == 'x').ToArray());
        // Starts as null, so a drag that reports no page fails even where page 0 is expected.
        int? reported = null;
        view.EndDragItem = chosen => reported = chosen;

        app.Drag(s_grip, s_grip + new Vector2(distance, 0), frames);
        app.Advance(3);

        Assert.Equal((page, true), (reported, view.bSendFinish));
        // The content moves left by one view width a page, so page 2 rests at -1200.
        Assert.Equal(-600 * page, view.Content!.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void AnAnimatedPageChangeReportsOnceAndDraggingCanBeForbidden()
    {
        using var app = new TestApp();
        var view = Paged(3);
        int arrivals = 0;

        view.SetPage(2, animate: true, () => arrivals++);
        app.Advance(0.2);
        Assert.Equal(0, arrivals);
        app.Advance(2);
        // Set only after the arrival, so the drag and the wheel below must neither leave page 2
        // nor raise the count of arrivals.
        view.DragDisableForce = true;
        app.Drag(s_grip, s_grip + new Vector2(280, 0), steps: 2);
        app.Send(new InputEvent(InputKind.Wheel, s_grip, Scroll: new Vector2(0, 5)));
        app.Advance(2);

        Assert.Equal((1, 2, false), (arrivals, view.GetPage(), view.UseDrag));
    }

    [Fact]
    public void AnAnimatedJumpStopsJustShortOfItsGoal()
    {
        using var app = new TestApp();
        var view = Ui.Scroll<ScrollRectBase>(Ui.Canvas(), s_view, new Vector2(600, 3000), Axis.Vertical);

        view.Goto(1000, playanimation: true);
        app.Frame();
        // The first frame covers a fifth of the 1000.
        Assert.Equal(200, view.Content!.AnchoredPosition.Y, 0.01f);
        app.Frames(100);

        Assert.InRange(view.Content.AnchoredPosition.Y, 997, 999);
    }

    [Theory]
    [InlineData(false, -100, 40, -100, 0)]
    [InlineData(false, -100, 100, 0, 100)]
    [InlineData(true, -100, 40, -100, 0)]
    [InlineData(true, -40, 100, 0, 100)]
    public void ADragGoesToTheViewWhoseDirectionItHas(bool byArbiter, float x, float y, float innerMove, float outerMove)
    {
        using var app = new TestApp();
        var canvas = Ui.Canvas();
        var outer = Ui.Scroll<CustomScrollRect>(canvas, s_view, new Vector2(600, 3000), Axis.Vertical);
        // The outer content is 3000 high, so a nested view at 2400 fills its top 600 and lies
        // under the grip. With an arbiter the two are siblings in the same place.
        var inner = Ui.Scroll<CustomScrollRect>(
            byArbiter ? canvas : outer.Content!, s_view with { Y = byArbiter ? 0 : 2400 }, new Vector2(3000, 600), Axis.Horizontal);
        if (byArbiter)
        {
            var arbiter = inner.Entity.Add<UIScrollDrag>();
            (arbiter.anotherScrollRect, arbiter.thisIsUpAndDown) = (outer, false);
        }

        // Without inertia the contents move by the drag alone, which makes the expected distances
        // exact.
        outer.Inertia = inner.Inertia = false;
        app.Drag(s_grip, s_grip + new Vector2(x, y), steps: 4);
        app.Advance(1);

        Assert.Equal(innerMove, inner.Content!.AnchoredPosition.X, byArbiter ? 10.01f : 0.01f);
        Assert.Equal(outerMove, outer.Content!.AnchoredPosition.Y, 0.01f);
        Assert.True(inner.Enabled && outer.Enabled && !inner.IsDragging && !outer.IsDragging);
    }

    [Fact]
    public void ATouchOnTheInnerViewStopsTheOuterAndAWobbleDoesNotDecideTheDirection()
    {
        using var app = new TestApp();
        var outer = Ui.Scroll<CustomScrollRect>(Ui.Canvas(), s_view, new Vector2(600, 3000), Axis.Vertical);
        var inner = Ui.Scroll<CustomScrollRect>(outer.Content!, s_view with { Y = 2400 }, new Vector2(3000, 600), Axis.Horizontal);
        app.Frame();
        outer.Velocity = new Vector2(0, 1000);

        app.Press(s_grip);
        app.Move(s_grip + new Vector2(-11, 0));
        // This step alone is (-2, 2), a tie, which nested views give to the outer one. The whole
        // way of (-13, 2) is still horizontal, so the inner view must keep the drag.
        app.Move(s_grip + new Vector2(-13, 2));

        Assert.Equal((true, default), (inner.IsDragging, outer.Velocity));
    }

    private static ScrollRectBase Paged(int pages)
    {
        var view = Ui.Scroll<ScrollRectBase>(Ui.Canvas(), s_view, default, Axis.Horizontal);
        view.Content!.Stretch();
        var grid = view.Content.Entity.Add<GridLayout>();
        // Each cell must fill the view for a page to be one view width, so the size is set before
        // the pages are laid out.
        grid.CellSize = s_view.Size;
        view.SetWhole(grid, pages);
        return view;
    }
}
