using Engine;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>A section of the mail tab: its list, or what stands in for that while it is empty, on its way or out of reach.</summary>
public abstract class InboxSection : InboxWatcher
{
    public Entity List = null!;
    public Entity Spinner = null!;
    public Entity Empty = null!;
    public Entity Offline = null!;
    public CustomButton Retry = null!;

    /// <summary>Fills the list and answers the number of its entries, or null if they are not known.</summary>
    protected abstract int? ShowEntries();

    protected override void WhenCreated() => Retry.m_onClick = Inbox.Refresh;

    protected sealed override void Show()
    {
        int? entries = ShowEntries();
        List.SetActive(entries > 0);
        Empty.SetActive(entries == 0);
        Spinner.SetActive(entries is null && Inbox.IsFetching);
        Offline.SetActive(entries is null && !Inbox.IsFetching);
    }
}
