using Engine;
using Engine.Kits;

namespace Framework.Logic.UI.Chat;

/// <summary>The first row of the chat list, which grows as it comes down from the top edge.</summary>
public class ChatItem_LoadingMono : ListLoadingItemBase
{
    private Transform? RTFView;
    private ListItem? CurrentItem;
    private RecyclingList? Scroll;

    protected override float? Pull => RTFView is null ? null : MathF.Max(-Scroll!.EdgesInViewport(CurrentItem!).Bottom, 0);

    public void SetScroll(RecyclingList scroll, ListItem item)
    {
        CurrentItem = item;
        Scroll = scroll;
        RTFView = scroll.Viewport;
    }
}
