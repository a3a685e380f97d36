/*
 * Draws one mail and keeps it current. The public Show stores the mail and fills the captions,
 * reward tiles and buttons; the inherited Show, run on enabling and after each inbox change,
 * passes the mail back through it.
 */
using System.Globalization;
using Engine;
using Zorvo.Mail.Data;

namespace HotFix;

/// <summary>The words and rewards of the open mail.</summary>
public sealed class LetterSheet : InboxWatcher
{
    public Caption Title = null!;
    public Caption Message = null!;
    public Caption Expiry = null!;
    public Transform Rewards = null!;
    public RewardTile TileTemplate = null!;
    public Entity Claim = null!;
    public Entity Delete = null!;

    private MailData? _mail;

    public void Show(MailData mail)
    {
        _mail = mail;
        Title.ShowPlain(mail.mailTitle ?? "");
        Message.ShowPlain(mail.mailContent ?? "");

        // A missing or unreadable date fails the parse, which hides the caption.
        bool expires = DateTimeOffset.TryParse(mail.expireAt, CultureInfo.InvariantCulture, out var expiry);
        Expiry.Entity.SetActive(expires);
        Expiry.Show("mail.expires", expiry.ToLocalTime());

        var rewards = Inbox.RewardsOf(mail);
        Rewards.Entity.SetActive(rewards.Count > 0);
        Fill(Rewards, TileTemplate, rewards, (tile, reward) => tile.Show(reward.Currency, reward.Amount, mail.isReward));
        Claim.SetActive(Inbox.HoldsReward(mail));
        Delete.SetActive(!Claim.ActiveSelf);
    }

    protected override void Show()
    {
        // Enabling can come before a mail is given. A mail the inbox no longer finds keeps its
        // last known copy.
        if (_mail is not null)
            Show(Inbox.Find(_mail.mailId!) ?? _mail);
    }
}
