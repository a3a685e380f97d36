namespace Engine;

/// <summary>Lines children up along one axis.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly Axis _main;

    private protected LinearLayout(Axis main) => _main = main;

    [Stored]
    public float Spacing { get; set => this.SetLaidOut(ref field, value); }

    /// <summary>Sets the children's widths from what they ask for; otherwise they keep the widths they have.</summary>
    [Stored]
    public bool ControlWidth { get; set => this.SetLaidOut(ref field, value); }

    /// <summary>Sets the children's heights from what they ask for; otherwise they keep the heights they have.</summary>
    [Stored]
    public bool ControlHeight { get; set => this.SetLaidOut(ref field, value); }

    /// <summary>Treats every child as flexible in width, so that together they take up the room.</summary>
    [Stored]
    public bool ExpandWidth { get; set => this.SetLaidOut(ref field, value); }

    /// <summary>Treats every child as flexible in height, so that together they take up the room.</summary>
    [Stored]
    public bool ExpandHeight { get; set => this.SetLaidOut(ref field, value); }

    private protected override LayoutSize MeasureMembers(List<Transform> members, Axis axis)
    {
        float gaps = axis == _main ? Spacing * Math.Max(0, members.Count - 1) : 0;
        var total = new LayoutSize(gaps, gaps, 0);
        foreach (var member in members)
        {
            var wish = WishOf(member, axis);
            total = new LayoutSize(Join(total.Min, wish.Min), Join(total.Preferred, wish.Preferred), Join(total.Flexible, wish.Flexible));
        }

        return total;

        float Join(float a, float b) => axis == _main ? a + b : MathF.Max(a, b);
    }

    private protected override void ArrangeMembers(List<Transform> members, Axis axis, float room)
    {
        if (axis == _main)
            ArrangeAlong(members, axis, room);
        else
            ArrangeAcross(members, axis, room);
    }

    /// <summary>Gives everybody the minimum, then the same share of the way to the preferred size, then the rest by weight.</summary>
    private void ArrangeAlong(List<Transform> members, Axis axis, float room)
    {
        var total = MeasureMembers(members, axis);
        float towardsPreferred = Maths.InverseLerp(total.Min, total.Preferred, room);
        float surplus = MathF.Max(0, room - total.Preferred);
        float offset = total.Flexible > 0 ? 0 : Lead(axis, surplus);
        foreach (var member in members)
        {
            var wish = WishOf(member, axis);
            float cell = float.Lerp(wish.Min, wish.Preferred, towardsPreferred) + (total.Flexible > 0 ? surplus * wish.Flexible / total.Flexible : 0);
            float size = Controls(axis) ? cell : member.Size.On(axis);
            Place(member, axis, offset + Lead(axis, cell - size), size);
            offset += cell + Spacing;
        }
    }

    private void ArrangeAcross(List<Transform> members, Axis axis, float room)
    {
        foreach (var member in members)
        {
            var wish = WishOf(member, axis);
            float size = Controls(axis) ? MathF.Max(wish.Min, wish.Flexible > 0 ? room : MathF.Min(room, wish.Preferred)) : wish.Preferred;
            Place(member, axis, Lead(axis, room - size), size);
        }
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlWidth : ControlHeight;

    private LayoutSize WishOf(Transform member, Axis axis)
    {
        // A member that fits itself does so first, or the group would place it by last frame's size.
        if (!Controls(axis))
            Layout.Enabled<SizeFitter>(member)?.Fit(axis);

        float size = member.Size.On(axis);
        var wish = Controls(axis) ? Layout.Measure(member, axis) : new LayoutSize(size, size, 0);
        return (axis == Axis.Horizontal ? ExpandWidth : ExpandHeight) ? wish with { Flexible = MathF.Max(wish.Flexible, 1) } : wish;
    }
}
