/*
 * Sets up a paged view with its locks, and slides a marker along the dots as the view scrolls.
 */
using Engine;

namespace HotFix;

/// <summary>Shows a paged view whose flicks skip a locked page.</summary>
public sealed class PagesExhibit : Behaviour
{
    public ScrollRectBase View = null!;
    public GridLayout Pages = null!;
    public bool[] Locks = [];

    /// <summary>One dot for each page.</summary>
    public Transform Dots = null!;
    public Transform Marker = null!;

    protected override void WhenStarted()
    {
        View.SetWhole(Pages, Pages.Transform.ChildCount);
        View.SetLocks(Locks);
        // Clamped, so that a pull past either end leaves the marker on the outer dot.
        View.ValueChanged = position => MoveMarker(Maths.Clamp01(position.X));
    }

    private void MoveMarker(float share)
    {
        // With five evenly spaced dots, a share of 0.5 lands on the third.
        float x = float.Lerp(Dots.Children[0].AnchoredPosition.X, Dots.Children[^1].AnchoredPosition.X, share);
        Marker.AnchoredPosition = Marker.AnchoredPosition with { X = x };
    }
}
