using System.Numerics;

namespace Engine.Kits;

public sealed partial class RecyclingList
{
    /// <summary>
    /// How much of the list, above and below the view, the content stands for. Floats cannot place rows exactly millions of
    /// units down a list, so the content is a window on it that moves along.
    /// </summary>
    private const float Reach = 20_000;

    /// <summary>The distance from the top of the list to the top of the content.</summary>
    private double _base;

    private Transform Content => ScrollView.Content!;

    private double Length => Math.Max(0, _heights.Total - Spacing);

    private double MaxViewTop => Math.Max(0, Length - ViewportSize);

    /// <summary>The distance from the top of the list to the top of the view.</summary>
    private double ViewTop
    {
        get => _base + Content.AnchoredPosition.Y;
        set => _base += value - ViewTop;
    }

    /// <summary>In units: a view this near the end of the list shows it.</summary>
    private const double EndTolerance = 0.5;

    private void Fill()
    {
        if (_provide is null)
            return;

        // A view that shows the end keeps it in view as rows change height, as a chat's do when its texts are laid out anew.
        // Rows measured as they come into view change the end again, so it is approached until it holds.
        bool atEnd = MaxViewTop > 0 && Math.Abs(ViewTop - MaxViewTop) < EndTolerance && !ScrollView.IsDragging;
        FillOnce();
        for (int round = 0; atEnd && round < 8 && Math.Abs(ViewTop - MaxViewTop) >= 0.01; round++)
        {
            ViewTop = MaxViewTop;
            FillOnce();
        }
    }

    private void FillOnce()
    {
        foreach (var item in _shown)
            Remeasure(item, keepBelowStill: _heights.TopOf(item.Index + 1) <= ViewTop);
        RecycleOutOfView();
        if (_shown.Count == 0 && Count > 0)
            _shown.Add(Provide(_heights.RowAt(ViewTop), keepBelowStill: false));
        while (_shown is [{ Index: > 0 } first, ..] && _heights.TopOf(first.Index) > ViewTop)
            _shown.Insert(0, Provide(first.Index - 1, keepBelowStill: true));
        while (_shown is [.., var last] && last.Index + 1 < Count && _heights.TopOf(last.Index + 1) < ViewTop + ViewportSize)
            _shown.Add(Provide(last.Index + 1, keepBelowStill: false));

        // Only now, so that a row that leaves at one end and comes back at the other is never switched off and on.
        foreach (var item in _spare)
            item.Entity.SetActive(false);
        FitContent();
        foreach (var item in _shown)
            Place(item);
    }

    private ListItem Provide(int index, bool keepBelowStill)
    {
        var item = _provide!(index);
        item.Index = index;
        if (item.Entity.Get<SizeFitter>() is not null)
            Layout.RebuildNow(item.Transform);
        Remeasure(item, keepBelowStill);
        return item;
    }

    private void Remeasure(ListItem item, bool keepBelowStill)
    {
        // At least one unit, or rows without height would all be in view at once.
        float height = MathF.Max(1, item.Transform.Size.Y + Spacing);
        if (height == _heights[item.Index])
            return;

        if (keepBelowStill)
            ViewTop += height - _heights[item.Index];
        _heights[item.Index] = height;
    }

    private void RecycleOutOfView()
    {
        // The last rows stay while the list is stretched past them, so that a footer can follow the pull.
        double top = Math.Min(ViewTop, MaxViewTop);
        double bottom = Math.Max(ViewTop, 0) + ViewportSize;
        while (_shown is [var first, ..] && _heights.TopOf(first.Index + 1) <= top)
            Recycle(0);
        while (_shown is [.., var last] && _heights.TopOf(last.Index) >= bottom)
            Recycle(_shown.Count - 1);
    }

    private void RecycleAll()
    {
        while (_shown.Count > 0)
            Recycle(_shown.Count - 1);
    }

    private void Recycle(int position)
    {
        _spare.Add(_shown[position]);
        _shown.RemoveAt(position);
    }

    private void FitContent()
    {
        double wanted = Math.Max(0, (Math.Floor(ViewTop / Reach) - 1) * Reach);
        if (wanted != _base)
        {
            Content.AnchoredPosition += new Vector2(0, (float)(_base - wanted));
            _base = wanted;
        }

        Content.SetSize(Axis.Vertical, (float)Math.Min(Length - _base, (3 * Reach) + ViewportSize));
    }

    private void Place(ListItem item)
    {
        var rect = item.Transform;
        float height = rect.Size.Y;
        rect.AnchorMin = new Vector2(rect.AnchorMin.X, 1);
        rect.AnchorMax = new Vector2(rect.AnchorMax.X, 1);
        rect.SetSize(Axis.Vertical, height);
        float top = (float)(_heights.TopOf(item.Index) - _base);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -top - (height * (1 - rect.Pivot.Y)));
    }
}
