/*
 * Draws a row for each mail; unknown mails clear the rows but return null, so they don't count as
 * empty.
 */
using Engine;

namespace HotFix;

/// <summary>The player's mails.</summary>
public sealed class MailSection : InboxSection
{
    public Transform Rows = null!;
    public MailRow RowTemplate = null!;

    protected override int? ShowEntries()
    {
        Fill(Rows, RowTemplate, Inbox.Mails ?? [], (row, mail) => row.Show(mail));
        return Inbox.Mails?.Count;
    }
}
