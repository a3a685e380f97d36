namespace Engine;

/// <summary>A component that has a say in its entity's size under a layout group or a <see cref="SizeFitter"/>.</summary>
public interface ILayoutElement
{
    /// <summary>Widths are settled before any height is asked for, so a height may depend on the current width.</summary>
    LayoutSize Measure(Axis axis);
}
