/*
 * Tests how layouts share out space and how fitters size themselves to their children, by
 * comparing rectangles after a frame or a forced rebuild.
 */
using TestSupport;

namespace Engine.Tests;

public class LayoutTests
{
    /// <summary>
    /// Padding and spacing take 30. Of 130, 100 remain, just the minimums of 20 and 80. Of 230, the
    /// 100 beyond the minimums cover half of the 80 and 120 still wanted: 60 and 140. Of 430, the
    /// 100 beyond the preferred sizes go to the second, which alone has a weight.
    /// </summary>
    [Theory]
    [InlineData(130, 20, 80)]
    [InlineData(230, 60, 140)]
    [InlineData(430, 100, 300)]
    public void ARowGivesMinimumsThenPreferredSizesThenTheRestByWeight(float width, float first, float second)
    {
        using var app = new TestApp();
        var row = Ui.Add<HorizontalLayout>(Ui.Canvas(), new Rect(0, 0, width, 100));
        (row.Padding, row.Spacing, row.ControlWidth, row.Alignment) = (new Edges(10, 0, 10, 0), 10, true, ChildAlignment.Bottom);
        var a = Ui.Add<LayoutHint>(row.Transform, new Rect(0, 0, 1, 40));
        var b = Ui.Add<LayoutHint>(row.Transform, new Rect(0, 0, 1, 40));
        (a.MinWidth, a.PreferredWidth) = (20, 100);
        (b.MinWidth, b.PreferredWidth, b.FlexibleWidth) = (80, 200, 1);

        app.Frame();

        Assert.Equal((new Rect(10, 0, first, 40), new Rect(20 + first, 0, second, 40)), (a.Transform.WorldRect, b.Transform.WorldRect));
    }

    [Fact]
    public void NestedFittersSettleInOnePassAndFollowTheirChildren()
    {
        using var app = new TestApp();
        var column = Ui.Add<VerticalLayout>(Ui.Canvas(), new Rect(0, 0, 330, 10));
        (column.Spacing, column.ControlWidth, column.ExpandWidth) = (5, true, true);
        column.Entity.Add<SizeFitter>().FitHeight = true;
        var grid = Ui.Add<GridLayout>(column.Transform, default);
        grid.Spacing = new(10);
        grid.Entity.Add<SizeFitter>().FitHeight = true;
        var cells = Enumerable.Range(0, 4).Select(_ => Ui.Box(grid.Transform, default)).ToList();
        Ui.Box(column.Transform, new Rect(0, 0, 10, 50));
        Ui.Add<LayoutHint>(column.Transform, new Rect(0, 0, 10, 999)).Ignore = true;

        Layout.RebuildNow(column.Transform);
        // Three cells of 100 fit into 330, so four take two rows: 210 with the gap. The ignored
        // child's 999 must not count.
        Assert.Equal(210 + 5 + 50, column.Transform.Size.Y);
        Assert.Equal(new(50, -160), cells[3].AnchoredPosition);

        app.Frame();
        cells[0].Entity.SetActive(false);
        app.Frame();
        Assert.Equal(100 + 5 + 50, column.Transform.Size.Y);
        // Three active cells fill one row, and the last moves to its third place: 220 + 50.
        Assert.Equal(new(270, -50), cells[3].AnchoredPosition);
    }
}
