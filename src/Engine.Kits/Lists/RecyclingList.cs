using System.Numerics;

namespace Engine.Kits;

/// <summary>
/// A vertical list that keeps objects only for the rows in view. It sits beside a <see cref="ScrollView"/>, whose content it
/// takes over. Rows may differ in height: each is measured when it is shown, and what is on the screen never jumps for it.
/// </summary>
public sealed partial class RecyclingList : Behaviour
{
    /// <summary>What rows are copied from: templates, or inactive entities of the same file. The first also gives unseen rows their height.</summary>
    public ListItem[] Templates = [];

    public float Spacing;

    private readonly RowHeights _heights = new();
    private readonly List<ListItem> _shown = [];
    private readonly List<ListItem> _spare = [];
    private Func<int, ListItem>? _provide;

    public int Count => _heights.Count;

    public ScrollView ScrollView => field ??= Entity.Get<ScrollView>() ?? throw new InvalidOperationException($"The list '{Name}' needs a scroll view.");

    public Transform Viewport => ScrollView.View;

    /// <summary>The viewport's height.</summary>
    public float ViewportSize => Viewport.Size.Y;

    /// <summary>The items in view, from the top down.</summary>
    public IReadOnlyList<ListItem> ShownItems => _shown;

    // The scroll view may move the content after this component's own late callback.
    private Action<Vector2> FollowScroll => field ??= _ => Fill();

    /// <summary>Starts over at the top with <paramref name="count"/> rows.</summary>
    /// <param name="provide">Asked for a row as it comes into view: it calls <see cref="Take"/>, fills that item and answers it.</param>
    public void Show(int count, Func<int, ListItem> provide)
    {
        _provide = provide;
        Content.AnchorMin = new Vector2(0, 1);
        Content.AnchorMax = Vector2.One;
        Content.Pivot = new Vector2(0.5f, 1);
        Content.SizeDelta = Content.AnchoredPosition = ScrollView.Velocity = default;
        _base = 0;
        _heights.Resize(0, 0, 0);
        SetCount(count);
    }

    /// <summary>Changes the number of rows, keeps the place and fills the rows in view anew.</summary>
    /// <param name="addedAtTop">How many of the new rows come before the old ones.</param>
    public void SetCount(int count, int addedAtTop = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        RecycleAll();
        _heights.Resize(count, addedAtTop, Templates[0].Transform.Size.Y + Spacing);
        _base += _heights.TopOf(Math.Clamp(addedAtTop, 0, count));
        if (ViewTop > MaxViewTop && !ScrollView.IsDragging)
            ViewTop = MaxViewTop;

        // Filled from the bottom up, or a new row in the place of a header would push the old ones away.
        if (addedAtTop > 0 && count > addedAtTop && _provide is not null)
            _shown.Add(Provide(_heights.RowAt(ViewTop + ViewportSize - 1), keepBelowStill: false));
        Fill();
    }

    /// <summary>Fills the rows in view anew.</summary>
    public void Refresh()
    {
        RecycleAll();
        Fill();
    }

    /// <summary>Brings a row to the top of the view, or as near as the end of the list allows.</summary>
    public void ScrollTo(int index)
    {
        if (Count == 0)
            return;

        // Showing rows corrects their heights and with them the goal, so it is approached until it holds.
        ScrollView.Velocity = default;
        for (int round = 0; round < 8; round++)
        {
            double goal = Math.Min(_heights.TopOf(Math.Clamp(index, 0, Count - 1)), MaxViewTop);
            if (Math.Abs(goal - ViewTop) < 0.01)
                break;

            ViewTop = goal;
            Fill();
        }
    }

    /// <summary>A spare or new copy of the template with that name, or of the first.</summary>
    public ListItem Take(string? templateName = null)
    {
        var template = TemplateNamed(templateName);
        for (int i = _spare.Count - 1; i >= 0; i--)
        {
            if (_spare[i] is not { } spare || spare.Template != template)
                continue;

            _spare.RemoveAt(i);
            spare.Entity.SetActive(true);
            return spare;
        }

        var item = template.Instantiate(Content);
        item.Template = template;
        item.Entity.SetActive(true);
        return item;
    }

    /// <summary>The heights of an item's top and bottom edges, measured upwards from the top edge of the viewport.</summary>
    public (float Top, float Bottom) EdgesInViewport(ListItem item)
    {
        float top = (float)(ViewTop - _heights.TopOf(Math.Clamp(item.Index, 0, Count)));
        return (top, top - item.Transform.Size.Y);
    }

    protected override void WhenEnabled() => ScrollView.Scrolled.AddListener(FollowScroll);

    protected override void WhenDisabled() => ScrollView.Scrolled.RemoveListener(FollowScroll);

    protected override void EachLateFrame() => Fill();

    private ListItem TemplateNamed(string? name)
    {
        foreach (var template in Templates)
        {
            if (name is null || template.Name == name)
                return template;
        }

        throw new ArgumentException($"The list '{Name}' has no template named '{name}'.", nameof(name));
    }
}
