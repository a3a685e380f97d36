using System.Numerics;

namespace Engine;

/// <summary>Puts children into equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Stored]
    public Vector2 CellSize { get; set => this.SetLaidOut(ref field, value); } = new(100);

    [Stored]
    public Vector2 Spacing { get; set => this.SetLaidOut(ref field, value); }

    /// <summary>A fixed number of columns; with 0 it follows from <see cref="Rows"/>, or else from the width.</summary>
    [Stored]
    public int Columns { get; set => this.SetLaidOut(ref field, value); }

    /// <summary>A fixed number of rows, or 0.</summary>
    [Stored]
    public int Rows { get; set => this.SetLaidOut(ref field, value); }

    private protected override LayoutSize MeasureMembers(List<Transform> members, Axis axis)
    {
        if (axis == Axis.Horizontal && Columns <= 0 && Rows <= 0)
            return new LayoutSize(CellSize.X, Extent(axis, (int)MathF.Ceiling(MathF.Sqrt(members.Count))), 0);

        float extent = UsedExtent(axis, members.Count);
        return new LayoutSize(extent, extent, 0);
    }

    private protected override void ArrangeMembers(List<Transform> members, Axis axis, float room)
    {
        int columns = ColumnsFor(members.Count);
        float lead = Lead(axis, MathF.Max(0, room - UsedExtent(axis, members.Count)));
        for (int i = 0; i < members.Count; i++)
        {
            int cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(members[i], axis, lead + (cell * (CellSize + Spacing).On(axis)), CellSize.On(axis));
        }
    }

    private int ColumnsFor(int count)
    {
        // The slack keeps a width that was computed to fit exactly from losing a column to rounding.
        const float Slack = 0.01f;
        int columns = Columns > 0 ? Columns
            : Rows > 0 ? (count + Rows - 1) / Rows
            : (int)((InnerSize(Axis.Horizontal) + Spacing.X + Slack) / (CellSize.X + Spacing.X));
        return Math.Clamp(columns, 1, Math.Max(1, Math.Max(count, Columns)));
    }

    private float UsedExtent(Axis axis, int count)
    {
        int columns = ColumnsFor(count);
        return Extent(axis, axis == Axis.Horizontal ? columns : (count + columns - 1) / columns);
    }

    private float Extent(Axis axis, int cells) => cells == 0 ? 0 : (cells * (CellSize + Spacing).On(axis)) - Spacing.On(axis);
}
