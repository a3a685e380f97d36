/*
 * Holds the fixed mails, announcements and experiments, and looks up their words by id and
 * language. Mails and announcements carry only an id, from which MailService builds keys such as
 * "welcome.title" and "welcome.body". Text reads the English entry even when the asked language
 * exists, so each key needs an "en" text or the look-up throws.
 */
using System.Text.Json;

namespace Backend.Mail;

/// <summary>What every player finds at the service. The words are in Texts.json.</summary>
internal static class Seeds
{
    private static readonly Dictionary<string, Dictionary<string, string>> s_texts =
        JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(
            typeof(Seeds).Assembly.GetManifestResourceStream("Backend.Mail.Texts.json")!)!;

    /// <summary>
    /// A mail without rewards, such as "tips", cannot be claimed: Mailbox.Claim answers code 1.
    /// </summary>
    public static Letter[] Mails { get; } =
    [
        new("welcome", DaysOld: 0, new Reward("Coins", 500), new Reward("Gems", 20)),
        new("daily", DaysOld: 0, new Reward("Coins", 120)),
        new("downtime", DaysOld: 2, new Reward("Gems", 10)),
        new("tips", DaysOld: 5),
    ];

    public static Announcement[] Announcements { get; } =
        [new("season", DaysOld: 1, "BannerDawn"), new("lagoon", DaysOld: 6, "BannerLagoon")];

    /// <summary>
    /// MailService picks a variant by its position, so adding or reordering variants moves players
    /// to other versions.
    /// </summary>
    public static Experiment[] Experiments { get; } =
    [
        new("1001", "daily_gift", new("control", """{"coins":100}"""), new("generous", """{"coins":150}""")),
        new("1002", "first_offer", new("early", """{"afterLevel":3}"""), new("late", """{"afterLevel":8}""")),
    ];

    /// <summary>In English for a language that is not known.</summary>
    public static string Text(string id, string? language) => s_texts[id].GetValueOrDefault(language ?? "", s_texts[id]["en"]);

    internal sealed record Letter(string Id, int DaysOld, params Reward[] Rewards);

    internal sealed record Reward(string Id, int Count);

    internal sealed record Announcement(string Id, int DaysOld, string Picture);

    internal sealed record Experiment(string Id, string Name, params Variant[] Variants);

    internal sealed record Variant(string Name, string Json);
}
