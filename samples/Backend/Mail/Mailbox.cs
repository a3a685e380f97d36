namespace Backend.Mail;

/// <summary>What one player has done with the seeded mails and announcements.</summary>
internal sealed class Mailbox
{
    private const int NoSuchReward = 1;
    private const int AlreadyClaimed = 2;

    private readonly HashSet<string> _claimed = [];

    public HashSet<string?> ReadMails { get; } = [];

    public HashSet<string?> ReadAnnouncements { get; } = [];

    public HashSet<string> Deleted { get; } = [];

    public IEnumerable<Seeds.Letter> Mails => Seeds.Mails.Where(mail => !Deleted.Contains(mail.Id));

    public bool HasClaimed(string mailId) => _claimed.Contains(mailId);

    /// <summary>The reply's entry for one mail. A reward is granted once.</summary>
    public object Claim(string mailId)
    {
        if (Mails.FirstOrDefault(mail => mail.Id == mailId) is not { Rewards: [_, ..] rewards })
            return new { code = NoSuchReward };

        if (!_claimed.Add(mailId))
            return new { code = AlreadyClaimed };

        ReadMails.Add(mailId);
        return new { code = 0, data = new { customRewards = string.Join(',', rewards.Select(reward => $"{reward.Id}:{reward.Count}")) } };
    }
}
