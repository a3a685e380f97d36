/*
 * Measures and places an entity's children, leaving the arithmetic for the members to subclasses.
 * LayoutQueue calls Arrange for the whole horizontal pass before the vertical one, and
 * Layout.Measure calls Measure when a parent group or fitter wants a size. Both collect the
 * members afresh on each call. The change callbacks only queue a rebuild through Layout.MarkDirty.
 */
using System.Numerics;

namespace Engine;

/// <summary>Places the active children of its entity, taking over their anchors and positions.</summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    [Stored]
    public Edges Padding { get; set => this.SetLaidOut(ref field, value); }

    [Stored]
    public ChildAlignment Alignment { get; set => this.SetLaidOut(ref field, value); }

    public LayoutSize Measure(Axis axis)
    {
        using var members = RentMembers();
        var inner = MeasureMembers(members.Items, axis);
        float padding = Padding.Total.On(axis);
        // Flexible is a weight and not a length, so padding leaves it alone.
        return inner with { Min = inner.Min + padding, Preferred = inner.Preferred + padding };
    }

    internal void Arrange(Axis axis)
    {
        using var members = RentMembers();
        ArrangeMembers(members.Items, axis, InnerSize(axis));
    }

    /// <summary>The room the members ask for, without the padding.</summary>
    private protected abstract LayoutSize MeasureMembers(List<Transform> members, Axis axis);

    private protected abstract void ArrangeMembers(List<Transform> members, Axis axis, float room);

    /// <summary>
    /// Goes negative when the padding is larger than the entity.
    /// </summary>
    private protected float InnerSize(Axis axis) => Transform.Size.On(axis) - Padding.Total.On(axis);

    /// <summary>The part of the room left over that comes before the members.</summary>
    private protected float Lead(Axis axis, float spare) => spare * Alignment.Fractions().On(axis);

    /// <param name="offset">From the inner left or top edge to the member's.</param>
    private protected void Place(Transform member, Axis axis, float offset, float size)
    {
        // Read before the anchors move, since the size can depend on them; the other axis gets
        // this value back.
        var kept = member.Size;
        member.AnchorMin = member.AnchorMax = new Vector2(0, 1);
        member.SizeDelta = kept.With(axis, size);
        // Positions run upwards from the top left anchor, so vertical ones are negated. With top
        // padding 10, offset 20, size 40 and pivot 0.5, the result is -50.
        float position = axis == Axis.Horizontal
            ? Padding.Left + offset + (size * member.Pivot.X)
            : -(Padding.Top + offset + (size * (1 - member.Pivot.Y)));
        member.AnchoredPosition = member.AnchoredPosition.With(axis, position);
    }

    protected override void WhenEnabled() => Layout.MarkDirty(Transform);

    protected override void WhenDisabled() => Layout.MarkDirty(Transform);

    protected override void WhenRectChanged() => Layout.MarkDirty(Transform);

    protected override void WhenChildrenChanged() => Layout.MarkDirty(Transform);

    /// <summary>
    /// The caller must dispose the list.
    /// </summary>
    private PooledList<Transform> RentMembers()
    {
        var members = PooledList<Transform>.Rent();
        foreach (var child in Transform.Children)
        {
            // A missing or disabled hint yields null, which keeps the child in.
            if (child.Entity.IsActive && Layout.Enabled<LayoutHint>(child) is not { Ignore: true })
                members.Items.Add(child);
        }

        return members;
    }
}
