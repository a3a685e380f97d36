namespace Engine;

/// <summary>Keeps its entity at its preferred size: that of its text, its image or its laid-out children.</summary>
public sealed class SizeFitter : Behaviour
{
    [Stored]
    public bool FitWidth { get; set => this.SetLaidOut(ref field, value); }

    [Stored]
    public bool FitHeight { get; set => this.SetLaidOut(ref field, value); }

    internal void Fit(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitWidth : FitHeight)
            Transform.SetSize(axis, Layout.Measure(Transform, axis).Preferred);
    }

    protected override void WhenEnabled() => Layout.MarkDirty(Transform);

    protected override void WhenRectChanged() => Layout.MarkDirty(Transform);
}
