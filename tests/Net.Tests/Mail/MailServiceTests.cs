/*
 * Plays one session of the mail client against the sample back end process, once with reads sent
 * as POST and once as GET. User "one" claims, reads, deletes and marks; fresh lists then show what
 * the back end kept. The order matters, since each check rests on the calls before it, and the
 * later users show that marks belong to one player.
 */
using Net.Tests.Http;
using TestSupport;
using Zorvo.Mail;
using Zorvo.Mail.Data;

namespace Net.Tests.Mail;

/// <summary>The client against the sample back end.</summary>
public sealed class MailServiceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachPlayerClaimsOnceAndKeepsTheirMarks(bool readsUseGet)
    {
        using var app = new TestApp();
        using var backend = new BackendProcess();
        // The model travels in the client data, so text outside ASCII has to survive each way of
        // sending it.
        app.Device.Facts.Model = "小米";
        MailManager.allReadUseGet = readsUseGet;
        MailManager.Init(new MailSetting { serverUrl = backend.AddressOf("mail"), userId = "one", appLanguage = "de" });

        // One request names "welcome" twice, and the second claim is already refused.
        Assert.Equal([true, false, false], Claim("welcome", "welcome", "unknown").Select(entry => entry.code == 0));
        Answers<MailData>.Of(app, done => MailManager.MarkMailAsRead("tips", 1, done));
        Answers<MailsDeleteResponse>.Of(app, done => MailManager.DeleteMails(["downtime"], done));
        Answers<MarkAnnouncementResponse>.Of(app, done => MailManager.MarkAnnouncementAsRead("season", done));

        // "welcome" was claimed but never marked as read, so claiming also reads it; "downtime" is
        // gone.
        Assert.Equal(["welcome True True", "daily False False", "tips True False"], Mails().Select(Marks));
        Assert.Equal("Willkommen an Bord!", MailManager.GetMailDataFromCache("welcome")!.mailTitle);
        var news = Answers<AnnouncementsResponse>.Of(app, MailManager.GetAnnouncements).Result!.announcements!;
        Assert.Equal([true, false], news.Select(announcement => announcement.readed));
        Assert.Contains("Event", Answers<GetConfigResponse>.Of(app, MailManager.GetConfig).Result!.jsonStr);
        Assert.Equal(2, Answers<ABTestResponse>.Of(app, MailManager.GetABTestConfig).Result!.experiments!.Length);

        MailManager.Setting.userId = "two";
        // Four mails include "downtime", which was deleted for user "one" alone.
        Assert.Equal(4, Mails().Count(mail => !mail.claimed && !mail.readed));
        MailManager.Setting.userId = null;
        Assert.Equal(400, Answers<List<MailData>>.Of(app, MailManager.GetMailList).Code);

        static string Marks(MailData mail) => $"{mail.mailId} {mail.readed} {mail.claimed}";

        List<MailData> Mails() => Answers<List<MailData>>.Of(app, MailManager.GetMailList).Result!;

        List<MailRewardObject> Claim(params string[] ids) =>
            Answers<List<MailRewardObject>>.Of(app, done => MailManager.GetMailReward(ids, done)).Result!;
    }
}
