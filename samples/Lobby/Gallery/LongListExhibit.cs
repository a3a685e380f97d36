/*
 * Feeds a recycling list with computed rows and one footer, which always has the index _rows.
 * EachFrame adds the missing rows once the footer has been in view long enough, and the footer
 * then moves behind them.
 */
using System.Globalization;
using Engine;
using Engine.Kits;
using Framework.Logic.UI;
using Framework.Logic.UI.ListViewUI;

namespace HotFix;

/// <summary>Shows a ranking of 10,000 rows. The last of them arrive late, as from a server, while the footer is in view.</summary>
public sealed class LongListExhibit : Behaviour
{
    private const int AllRows = 10_000;
    private const int RowsPerLoad = 20;
    private const int PointsPerRank = 37;
    private const float LoadSeconds = 1.2f;

    public RecyclingList List = null!;
    public CustomButton ToTop = null!;
    public CustomButton ToEnd = null!;

    /// <summary>
    /// Starts at 9,980, so a single load completes the list.
    /// </summary>
    private int _rows = AllRows - RowsPerLoad;
    private float _waited;

    protected override void WhenStarted()
    {
        List.Show(_rows + 1, index => index < _rows ? RowAt(index) : Footer());
        ToTop.m_onClick = () => List.ScrollTo(0);
        // Reads _rows at the click, so the target moves along with the footer.
        ToEnd.m_onClick = () => List.ScrollTo(_rows);
    }

    protected override void EachFrame()
    {
        // The pattern fails on an empty list, so nothing loads before rows are shown.
        bool loading = _rows < AllRows && List.ShownItems is [.., var last] && last.Index == _rows;
        _waited = loading ? _waited + Time.UnscaledDelta : 0;
        if (_waited < LoadSeconds)
            return;

        _rows += RowsPerLoad;
        List.SetCount(_rows + 1);
    }

    private ListItem RowAt(int index)
    {
        var item = List.Take();
        var row = item.Entity.Get<Row>()!;
        row.Title.Show("list.rank", index + 1);
        // Points fall evenly with the rank: the first row shows 370,000 and the last 37.
        row.Detail.ShowPlain(((AllRows - index) * PointsPerRank).ToString("N0", CultureInfo.InvariantCulture));
        item.Entity.GetInChildren<Keepsake>()!.Show(index);
        return item;
    }

    private ListItem Footer()
    {
        var item = List.Take("Footer");
        var footer = item.Entity.Get<ListViewBottomLoadingItem>()!;
        footer.SetScroll(List);
        if (_rows < AllRows)
            footer.SetAsLoading();
        else
            footer.SetAsNoMoreData();
        return item;
    }
}
