/*
 * Keeps a growing pool of label entities under one canvas. Each Show call takes the next label and
 * overwrites its settings, and the step in the layout phase hides those not taken and starts the
 * count again.
 */
using System.Numerics;

namespace Engine;

/// <summary>Serves a frame's overlay labels from retained ones, in the order asked, so a label that stays the same costs nothing.</summary>
internal sealed class OverlayLabels
{
    private readonly Entity _root = new("Overlay");
    private readonly List<Label> _labels = [];
    /// <summary>
    /// Labels handed out since the last HideTheRest; also the index of the next one.
    /// </summary>
    private int _used;

    public OverlayLabels()
    {
        _root.KeepAcrossScenes();
        var canvas = _root.Add<Canvas>();
        (canvas.SortingLayer, canvas.SortingOrder) = ("UI", int.MaxValue);
        World.Current.AddStep(FramePhase.Layout, HideTheRest);
    }

    public void Show(Rect area, string text, OverlayStyle style)
    {
        if (_used == _labels.Count)
            _labels.Add(MakeLabel());

        var label = _labels[_used++];
        // The area's y runs down and the anchored y runs up, hence the sign.
        label.Transform.AnchoredPosition = new Vector2(area.X, -area.Y);
        label.Transform.SizeDelta = area.Size;
        (label.Text, label.FontSize, label.Bold) = (text, style.FontSize, style.Weight == FontWeight.Bold);
        label.Entity.SetActive(true);
    }

    private Label MakeLabel()
    {
        var label = new Entity("Label", _root.Transform).Add<Label>();
        // UnitY is (0, 1), the upper left corner, from which the area is measured.
        label.Transform.AnchorMin = label.Transform.AnchorMax = label.Transform.Pivot = Vector2.UnitY;
        (label.Color, label.Wrap) = (Color.White, false);
        return label;
    }

    private void HideTheRest()
    {
        // With three labels and one used, labels 1 and 2 are hidden.
        for (int i = _used; i < _labels.Count; i++)
            _labels[i].Entity.SetActive(false);
        _used = 0;
    }
}
