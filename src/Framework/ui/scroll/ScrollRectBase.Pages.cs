using System.Numerics;
using Engine;

public partial class ScrollRectBase
{
    private const float SettleRate = 7;
    private const float SettleArrivalDistance = 2;

    /// <summary>Gets the page chosen at the end of a drag.</summary>
    public Action<int>? EndDragItem;

    /// <summary>Paged mode: after each drag the view settles on a whole page.</summary>
    public bool UseWhole;

    /// <summary>The least movement along x, in a drag's last frame, that counts as a flick.</summary>
    public float SpeedCritical = 20;

    public float Whole_PerOne;
    public int Whole_Count;

    /// <summary>The distance from the first page to the last.</summary>
    public float AllWidth;

    public int currentPage;

    private bool _dragging;
    private bool _sendfinish;
    private bool bUpdateEnd;
    private float speed;
    private float scrollendpos;
    private Action? mPageAniFinish;
    private bool[]? mLocks;

    public bool bDragging
    {
        get => _dragging;
        set
        {
            _dragging = value;
            _sendfinish &= !value;
        }
    }

    /// <summary>True once the last settle has arrived and reported.</summary>
    public bool bSendFinish
    {
        get => _sendfinish;
        set => _sendfinish = value;
    }

    /// <summary>Turns paged mode on with a page for each cell of the grid, without its spacing. The content must be stretched over the viewport.</summary>
    public void SetWhole(GridLayout grid, int count)
    {
        UseWhole = true;
        Whole_PerOne = grid.CellSize.On(ScrollAxis);
        Whole_Count = count;
        AllWidth = Whole_PerOne * (count - 1);
        Content!.SizeDelta = new Vector2(AllWidth, 0);
    }

    /// <summary>True marks a page that flicks skip and slow releases refuse; null unlocks all.</summary>
    public void SetLocks(bool[]? locks) => mLocks = locks;

    /// <summary>Goes to a page whatever its lock. <paramref name="onFinish"/> stays, and ends every later settle too.</summary>
    public void SetPage(int page, bool animate, Action? onFinish)
    {
        mPageAniFinish = onFinish;
        currentPage = page;
        UpdateScrollEndPos();
        if (animate)
        {
            _sendfinish = bUpdateEnd = false;
            return;
        }

        if (Horizontal)
            SetNormalized(Axis.Horizontal, scrollendpos);
        if (Vertical)
            SetNormalized(Axis.Vertical, scrollendpos);
    }

    /// <summary>The page under the current position.</summary>
    public int GetPage() => LimitPage((int)(scrollpercent * Whole_Count));

    /// <summary>The next page in that direction that is not locked, or the same page when there is none. Not limited without locks.</summary>
    public int GetNextUnlock(int currentindex, bool left)
    {
        int step = left ? -1 : 1;
        if (mLocks is null)
            return currentindex + step;

        for (int page = currentindex + step; page >= 0 && page < mLocks.Length; page += step)
        {
            if (!mLocks[page])
                return page;
        }

        return currentindex;
    }

    public void UpdateScrollEndPos() => scrollendpos = AllWidth > 0 ? Whole_PerOne * currentPage / AllWidth : 0;

    /// <summary>Does nothing: paged mode needs no set-up.</summary>
    public void OnEnableWhole()
    {
    }

    /// <inheritdoc cref="OnEnableWhole"/>
    public void OnDisableWhole()
    {
    }

    public void OnBeginDragWhole() => bDragging = true;

    public void OnDragWhole(PointerEvent pointer) => speed = pointer.Delta.X;

    private int LimitPage(int page) => Math.Max(0, Math.Min(page, Whole_Count - 1));

    private void ChoosePage()
    {
        if (MathF.Abs(speed) >= SpeedCritical)
            currentPage = LimitPage(GetNextUnlock(currentPage, left: speed > 0));
        else if (GetPage() is var page && (mLocks is null || (page < mLocks.Length && !mLocks[page])))
            currentPage = page;

        UpdateScrollEndPos();
        bUpdateEnd = _dragging = false;
        speed = 0;
        EndDragItem?.Invoke(currentPage);
    }

    private void Settle()
    {
        if (_dragging || _sendfinish)
            return;

        if (Horizontal)
            SettleAlong(Axis.Horizontal);
        if (Vertical)
            SettleAlong(Axis.Vertical);
        if (!bUpdateEnd)
            return;

        mPageAniFinish?.Invoke();
        _sendfinish = true;
    }

    private void SettleAlong(Axis axis)
    {
        SetNormalized(axis, Maths.Lerp(GetNormalized(axis), scrollendpos, SettleRate * Time.Delta));
        if (MathF.Abs(GetNormalized(axis) - scrollendpos) * Content!.Size.On(axis) >= SettleArrivalDistance)
            return;

        SetNormalized(axis, scrollendpos);
        Velocity = Velocity.With(axis, 0);
        bUpdateEnd = true;
    }
}
