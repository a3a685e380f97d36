/*
 * Maps the mail API's routes onto small handlers over the fixed content in Seeds and one Mailbox
 * per player, held in memory. Requests pass through nested wrappers: Change supplies an empty
 * reply, ForPlayer finds the mailbox under a lock, and Answer reads the call and writes the
 * envelope. Configuration goes through Answer alone, so it needs no user id.
 */
using System.Globalization;
using System.Text.Json;

namespace Backend.Mail;

/// <summary>Mails, announcements, the remote configuration and experiments. It takes a player's id on trust.</summary>
internal sealed class MailService() : Service("mail")
{
    private const int DaysKept = 30;

    private static readonly string[] s_reads = [HttpMethods.Get, HttpMethods.Post];

    /// <summary>
    /// Dates count from this moment, so a mail keeps the same dates until the service restarts.
    /// </summary>
    private readonly DateTimeOffset _started = DateTimeOffset.UtcNow;
    private readonly Dictionary<string, Mailbox> _mailboxes = [];

    public override void Map(IEndpointRouteBuilder routes)
    {
        var api = routes.MapGroup("api/v1");
        api.MapMethods("mails/list", s_reads, ForPlayer(Mails));
        // ToList runs the claims now, inside ForPlayer's lock; left lazy, they would run while the
        // reply is being written. An id sent twice gets code 0 and then code 2.
        api.MapPost("mails/reward/receive", ForPlayer((call, box) => new { rewards = (call.MailIds ?? []).Select(box.Claim).ToList() }));
        api.MapPatch("mails/read", Change((call, box) => box.ReadMails.Add(call.MailId)));
        // Only this player's box records the deletion; the seeded mail stays for others. A missing
        // list deletes nothing.
        api.MapDelete("mails", Change((call, box) => box.Deleted.UnionWith(call.Mails ?? [])));
        api.MapMethods("announcements/list", s_reads, ForPlayer(Announcements));
        api.MapPost("announcements/read", Change((call, box) => box.ReadAnnouncements.Add(call.AnnouncementId)));
        api.MapMethods("config", s_reads, Answer(Configuration));
        api.MapMethods("abtest/experiments", s_reads, ForPlayer(Experiments));
    }

    /// <summary>Puts the data in the envelope. Without data the request was a bad one.</summary>
    private static RequestDelegate Answer(Func<Call, object?> respond) => async context =>
    {
        // Null comes from an unreadable body or from a handler that refuses, and both end as
        // status 400.
        object? data = await Call.Read(context.Request) is { } call ? respond(call) : null;
        var (status, code, message) = data is null ? (400, 400, "A JSON body and a user id are needed.") : (200, 0, "ok");
        await Results.Json(new { code, message, data }, statusCode: status).ExecuteAsync(context);
    };

    private static object Configuration(Call call)
    {
        var values = new { notice = Seeds.Text("notice", call.Language), maintenance = false, coinMultiplier = 2, maxFriends = 50 };
        return new { jsonStr = JsonSerializer.Serialize(values) };
    }

    /// <summary>A player always gets the same version.</summary>
    private static object Experiments(Call call, Mailbox box) => new
    {
        experiments = Seeds.Experiments.Select(test =>
        {
            // Adds up the character codes of user id and test name. For user "1" and "daily_gift"
            // that is 49 + 1052 = 1101, and 1101 % 2 = 1 picks "generous" with versionId "1001-1";
            // user "2" gets index 0, "control".
            int index = (call.UserId + test.Name).Sum(letter => letter) % test.Variants.Length;
            var (versionName, jsonStr) = test.Variants[index];
            return new { expName = test.Name, expId = test.Id, versionId = $"{test.Id}-{index}", versionName, jsonStr };
        }),
    };

    private RequestDelegate ForPlayer(Func<Call, Mailbox, object> respond) => Answer(call =>
    {
        if (string.IsNullOrEmpty(call.UserId))
            return null;

        // One lock serves all players, and it covers the handler too, since a Mailbox holds plain
        // sets. The first call with a new id creates its box.
        lock (_mailboxes)
        {
            _mailboxes.TryAdd(call.UserId, new Mailbox());
            return respond(call, _mailboxes[call.UserId]);
        }
    });

    private RequestDelegate Change(Action<Call, Mailbox> change) => ForPlayer((call, box) =>
    {
        change(call, box);
        return new { };
    });

    /// <summary>
    /// The list is built before the lock is released, because the filter and the flags read the
    /// box.
    /// </summary>
    private object Mails(Call call, Mailbox box) => new { mails = box.Mails.Select(mail => Describe(mail, call, box)).ToList() };

    private object Describe(Seeds.Letter mail, Call call, Mailbox box) => new
    {
        effectiveAt = DateText(-mail.DaysOld),
        expireAt = DateText(DaysKept - mail.DaysOld),
        mailContent = Seeds.Text($"{mail.Id}.body", call.Language),
        mailId = mail.Id,
        mailScope = 1,
        mailTitle = Seeds.Text($"{mail.Id}.title", call.Language),
        rewards = mail.Rewards,
        userId = call.UserId,
        readed = box.ReadMails.Contains(mail.Id),
        claimed = box.HasClaimed(mail.Id),
    };

    private object Announcements(Call call, Mailbox box) => new
    {
        announcements = Seeds.Announcements.Select(news => new
        {
            announcementId = news.Id,
            title = Seeds.Text($"{news.Id}.title", call.Language),
            content = Seeds.Text($"{news.Id}.body", call.Language),
            effectiveAt = DateText(-news.DaysOld),
            expireAt = DateText(DaysKept - news.DaysOld),
            effectiveTimestamp = _started.AddDays(-news.DaysOld).ToUnixTimeSeconds(),
            expireTimestamp = _started.AddDays(DaysKept - news.DaysOld).ToUnixTimeSeconds(),
            isNew = news.DaysOld < 3,
            readed = box.ReadAnnouncements.Contains(news.Id),
            customJsonData = JsonSerializer.Serialize(new { picture = news.Picture }),
        }).ToList(),
    };

    /// <summary>
    /// The start time is in UTC, which makes the literal Z correct. A mail with DaysOld 2 takes
    /// effect at -2 days and expires at 30 - 2 = 28 days after the start.
    /// </summary>
    private string DateText(int daysFromStart) =>
        _started.AddDays(daysFromStart).ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
}
