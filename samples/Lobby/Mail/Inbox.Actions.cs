using Engine;
using Zorvo.Mail;
using Zorvo.Mail.Data;

namespace HotFix;

public sealed partial class Inbox
{
    public static bool HoldsReward(MailData mail) => !mail.isReward && mail.rewards is [_, ..];

    /// <summary>The rewards of a mail that the wallet can take.</summary>
    public static List<(Currency Currency, int Amount)> RewardsOf(MailData mail) =>
    [
        .. from reward in mail.rewards ?? []
           from currency in Enum.GetValues<Currency>()
           where reward?.id == currency.ToString()
           select (currency, int.CreateSaturating(reward.count)),
    ];

    public MailData? Find(string mailId) => Mails?.Find(mail => mail.mailId == mailId);

    public async Task MarkAsRead(MailData mail)
    {
        await _fetching;
        await MailLink.Ask<MailData>(done => MailManager.MarkMailAsRead(mail.mailId!, mail.mailScope, done));
        Announce();
    }

    public async Task MarkAsRead(AnnouncementObject news)
    {
        await _fetching;
        await MailLink.Ask<MarkAnnouncementResponse>(done => MailManager.MarkAnnouncementAsRead(news.announcementId!, done));
        Announce();
    }

    /// <summary>Answers whether the reward is in the wallet. If the server's answer is lost, a later list settles it.</summary>
    public async Task<bool> Claim(string mailId)
    {
        if (Mails is null)
            Refresh();

        // A list that was asked for before the claim would show the mail as unclaimed afterwards.
        await _fetching;
        if (Find(mailId) is { isReward: false } mail)
        {
            // The signal that the claim waits for saves this note first.
            Preferences.Current.SetInt(OwedKey(mailId), 1);
            await MailLink.Ask<List<MailRewardObject>>(done => MailManager.GetMailReward([mailId], done));
            if (!mail.isReward)
                Refresh();
            await _fetching;
            PayOwedRewards();
            Announce();
        }

        return Find(mailId) is { isReward: true };
    }

    public async Task<bool> Delete(string mailId)
    {
        await _fetching;
        if (await MailLink.Ask<MailsDeleteResponse>(done => MailManager.DeleteMails([mailId], done)) is null)
            return false;

        Mails?.RemoveAll(mail => mail.mailId == mailId);
        Announce();
        return true;
    }

    private static string OwedKey(string? mailId) => $"Lobby.OwedMail.{mailId}";

    /// <summary>The amount and the end of the debt are saved together, so that a reward is paid once.</summary>
    private void PayOwedRewards()
    {
        var preferences = Preferences.Current;
        foreach (var mail in (Mails ?? []).Where(mail => mail.isReward && preferences.HasKey(OwedKey(mail.mailId))))
        {
            foreach (var (currency, amount) in RewardsOf(mail))
                Get<Wallet>().Add(currency, amount);
            preferences.DeleteKey(OwedKey(mail.mailId));
            preferences.Save();
        }
    }
}
