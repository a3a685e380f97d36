/*
 * Draws a card for each announcement; unknown news clears the cards but returns null, so it
 * doesn't count as empty.
 */
using Engine;

namespace HotFix;

/// <summary>The announcements.</summary>
public sealed class NewsSection : InboxSection
{
    public Transform Cards = null!;
    public NewsCard CardTemplate = null!;

    protected override int? ShowEntries()
    {
        Fill(Cards, CardTemplate, Inbox.News ?? [], (card, news) => card.Show(news));
        return Inbox.News?.Count;
    }
}
