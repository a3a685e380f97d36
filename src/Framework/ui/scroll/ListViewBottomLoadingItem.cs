using Engine;
using Engine.Kits;

namespace Framework.Logic.UI.ListViewUI;

/// <summary>The last row of a recycling list, which grows as it comes up from the bottom edge.</summary>
public class ListViewBottomLoadingItem : ListLoadingItemBase
{
    private ListItem? mCurrentItem;
    private RecyclingList? mScroll;
    private Transform? mView;

    protected override float? Pull => mView is null ? null : mScroll!.EdgesInViewport(mCurrentItem!).Top + mScroll.ViewportSize;

    public void SetScroll(RecyclingList scroll)
    {
        mScroll = scroll;
        mCurrentItem = Entity.Get<ListItem>();
        mView = scroll.Viewport;
    }
}
