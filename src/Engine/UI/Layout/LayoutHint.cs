/*
 * Replaces single figures of what Layout.Measure gathered from the entity's layout elements. Every
 * setter, and switching the component on or off, queues a rebuild that starts at the topmost
 * enclosing layout group.
 */
namespace Engine;

/// <summary>Overrules what its entity asks of a layout. A negative value leaves the entity's own wish standing.</summary>
public sealed class LayoutHint : Behaviour
{
    /// <summary>Keeps the entity out of its parent's layout group.</summary>
    [Stored]
    public bool Ignore { get; set => this.SetLaidOut(ref field, value); }

    [Stored]
    public float MinWidth { get; set => this.SetLaidOut(ref field, value); } = -1;

    [Stored]
    public float MinHeight { get; set => this.SetLaidOut(ref field, value); } = -1;

    [Stored]
    public float PreferredWidth { get; set => this.SetLaidOut(ref field, value); } = -1;

    [Stored]
    public float PreferredHeight { get; set => this.SetLaidOut(ref field, value); } = -1;

    [Stored]
    public float FlexibleWidth { get; set => this.SetLaidOut(ref field, value); } = -1;

    [Stored]
    public float FlexibleHeight { get; set => this.SetLaidOut(ref field, value); } = -1;

    /// <summary>
    /// Zero counts as an override; only negative values fall through. With own sizes 20, 50, 0 and
    /// a MinWidth of 80 alone, the result is 80, 50, 0, and Layout.Measure then lifts the preferred
    /// size to 80.
    /// </summary>
    internal LayoutSize Override(LayoutSize own, Axis axis)
    {
        var (min, preferred, flexible) = axis == Axis.Horizontal
            ? (MinWidth, PreferredWidth, FlexibleWidth)
            : (MinHeight, PreferredHeight, FlexibleHeight);
        return new LayoutSize(min < 0 ? own.Min : min, preferred < 0 ? own.Preferred : preferred, flexible < 0 ? own.Flexible : flexible);
    }

    protected override void WhenEnabled() => Layout.MarkDirty(Transform);

    protected override void WhenDisabled() => Layout.MarkDirty(Transform);
}
