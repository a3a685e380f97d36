/*
 * Adds up the waiting mails and unread news that the two flags let in, anew after each inbox
 * change.
 */
using Framework.Logic.UI;

namespace HotFix;

/// <summary>Counts what waits for the player.</summary>
public sealed class InboxBadge : InboxWatcher
{
    public RedNodeOneCtrl Badge = null!;
    public bool CountsMails = true;
    public bool CountsNews = true;

    protected override void Show() => Badge.Value = (CountsMails ? Inbox.WaitingMails : 0) + (CountsNews ? Inbox.UnreadNews : 0);
}
