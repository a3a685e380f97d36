using Zorvo.Mail.Data;
using Zorvo.Tool.Http;

namespace Zorvo.Mail;

public sealed partial class MailManager
{
    private readonly Dictionary<string, MailData> mailMap = [];

    /// <summary>A mail of the last list that arrived, with the marks made since. A deleted one stays until the next list.</summary>
    public static MailData? GetMailDataFromCache(string? pMailId) => pMailId is null ? null : Instance.mailMap.GetValueOrDefault(pMailId);

    public static HttpObject GetMailList(HttpResponseEvent<List<MailData>>? onComplete)
    {
        const string Path = "api/v1/mails/list";
        var onReply = Answer<GetMailListResponse, List<MailData>>(onComplete, (reply, transportCode, _) =>
        {
            if (transportCode != 0 || reply?.data?.mails is not { } mails)
                return null;

            Refill(Instance.mailMap, mails, mail => mail.mailId);
            return mails;
        });
        if (allReadUseGet)
            return Get(Path, Setting.userId, onReply);

        // The body first: this request alone already follows a provider's new address.
        var body = WithUser(new MailRequest());
        return Http.StartPost(UrlOf(Path), body, onReply);
    }

    /// <summary>Waits for the signal. The list is never null; each entry has its own code, also when the callback's is 0.</summary>
    public static HttpObject GetMailReward(string[] pMailIds, HttpResponseEvent<List<MailRewardObject>>? onComplete) =>
        Http.StartPost_Wait(
            UrlOf("api/v1/mails/reward/receive"),
            WithUser(new GetMailRewardRequest { mailIds = pMailIds }),
            Answer<GetMailRewardResponse, List<MailRewardObject>>(
                onComplete, (reply, _, code) => code == 0 ? MarkClaimed(pMailIds, reply?.data?.rewards) : []));

    /// <summary>Waits for the signal. The result is the cached mail.</summary>
    public static HttpObject MarkMailAsRead(string mailId, int mailScope, HttpResponseEvent<MailData>? onComplete) =>
        Http.StartPatch_Wait(
            UrlOf("api/v1/mails/read"),
            WithUser(new MailOpenRequest { mailId = mailId, mailScope = mailScope }),
            Answer<MailMarkReadResponse, MailData>(onComplete, (_, _, code) =>
            {
                var mail = code == 0 ? GetMailDataFromCache(mailId) : null;
                mail?.readed = true;
                return mail;
            }));

    public static HttpObject DeleteMails(string[] pMails, HttpResponseEvent<MailsDeleteResponse>? onComplete) =>
        Http.StartDeleteSend(UrlOf("api/v1/mails"), WithUser(new MailsDeleteRequest { mails = pMails }), AnswerWithData(onComplete));

    private static List<MailRewardObject> MarkClaimed(string[]? mailIds, GetMailRewardResponse.RewardData?[]? entries)
    {
        List<MailRewardObject> results = [];
        foreach (var (mailId, entry) in (mailIds ?? []).Zip(entries ?? []))
        {
            if (entry is null)
                continue;

            // A server may leave a zero out, which reads as -1.
            var mail = GetMailDataFromCache(mailId);
            if (entry.code is 0 or -1)
                mail?.claimed = true;
            results.Add(new MailRewardObject { code = entry.code, mail = mail, rewards = entry.data?.customRewards });
        }

        return results;
    }
}
