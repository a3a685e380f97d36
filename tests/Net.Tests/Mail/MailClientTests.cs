/*
 * Drives MailManager against the fault server of MailTest and checks what reaches the callback,
 * the caches and the wire. A test starts the client, queues one reply through Call, waits for the
 * answer and then compares its result, code and error. Tests about marks first fill the mail cache
 * through StartWithMails, since a mark is set on the cached object. The last tests leave the
 * signal unanswered, refuse it or throw from the callback, and so look at the order of sending and
 * at the log.
 */
using Net.Tests.Http;
using TestSupport;
using Zorvo;
using Zorvo.CustomEvent;
using Zorvo.Mail;
using Zorvo.Mail.Data;

namespace Net.Tests.Mail;

public sealed class MailClientTests : MailTest
{
    /// <summary>
    /// The null and the empty entry have no id to be cached under, yet they stay in the list a
    /// caller gets, which is why StartWithMails counts six.
    /// </summary>
    private const string Mails = """{"data":{"mails":[{"mailId":"a"},{"mailId":"b"},null,{},{"mailId":"c"},{"mailId":"d"}]}}""";
    private const string News = """{"data":{"announcements":[{"announcementId":"n"}]}}""";

    /// <summary>
    /// The service's own code wins over the HTTP status, so code 9 with status 500 gives 9. Without
    /// a code in the body the status is used, as in the first and last rows.
    /// </summary>
    [Theory]
    [InlineData("{}", 500, 500)]
    [InlineData("""{"code":9,"data":{"mails":[]}}""", 500, 9)]
    [InlineData("""{"code":9,"message":"never passed on"}""", 200, 9)]
    [InlineData("", 404, 404)]
    public void AFailedListHasItsCodeAndKeepsTheCache(string json, int status, int code)
    {
        using var app = StartWithMails();

        var answer = Call<List<MailData>>(app, MailManager.GetMailList, json, status);

        // The error text is null just for status 200: a failure told by the service alone gives
        // its code, and its message is dropped.
        Assert.Equal((null, code, status == 200), (answer.Result, answer.Code, answer.Error is null));
        Assert.NotNull(MailManager.GetMailDataFromCache("a"));
    }

    [Fact]
    public void OnlyEntriesWithoutAFailureCodeMarkTheirMailsAsClaimed()
    {
        // The mails have to be cached first, because each reward is tied to its mail through the
        // cache.
        using var app = StartWithMails();
        // Rewards are matched to the requested ids by position, six rewards against five ids. The
        // null at c's place and the sixth, which has no id, are dropped. The empty object at d's
        // place is reported with code -1, and the fifth keeps code 0 but has no mail, because
        // "unknown" is not cached.
        const string Json =
            """{"data":{"rewards":[{"code":0,"data":{"customRewards":"gold"}},{"code":7},null,{},{"code":0},{"code":0}]}}""";

        var answer = Call<List<MailRewardObject>>(app, done => MailManager.GetMailReward(["a", "b", "c", "d", "unknown"], done), Json);

        (int, string?, string?)[] expected = [(0, "a", "gold"), (7, "b", null), (-1, "d", null), (0, null, null)];
        Assert.Equal(expected, answer.Result!.Select(entry => (entry.code, entry.mail?.mailId, entry.rewards)));
        // The entry of d had no code at all and still counts as claimed. Code 7 leaves b
        // unclaimed, and c had no entry.
        Assert.Equal([true, false, false, true], "abcd".Select(id => MailManager.GetMailDataFromCache($"{id}")!.isReward));
    }

    [Theory]
    [InlineData(0, 200, 0)]
    [InlineData(1, 200, 1)]
    [InlineData(0, 500, 500)]
    public void MarksNeedBothTheTransportAndTheServiceToSucceed(int serviceCode, int status, int code)
    {
        using var app = StartWithMails();
        // Three dollar signs are needed because the JSON ends in two closing braces, which would
        // end a hole in a string with two.
        string json = $$$"""{"code":{{{serviceCode}}},"data":{"rewards":[{"code":0}]}}""";
        // Fetched before the calls, so the later checks show that the marks are set on this cached
        // object and not on a replacement.
        var mail = MailManager.GetMailDataFromCache("a")!;

        var claim = Call<List<MailRewardObject>>(app, done => MailManager.GetMailReward(["a"], done), json, status);
        var read = Call<MailData>(app, done => MailManager.MarkMailAsRead("a", 1, done), json, status);

        bool success = code == 0;
        Assert.Equal((code, code, success, success), (claim.Code, read.Code, mail.isReward, mail.isRead));
        // A failed claim gives an empty list, while a failed read mark gives null, so callers of
        // the two must test for failure differently.
        Assert.Equal((success ? 1 : 0, success ? mail : null), (claim.Result!.Count, read.Result));
    }

    [Fact]
    public void AnAnnouncementFollowsItsLastMarkAndAFailedListEmptiesTheCache()
    {
        using var app = Start();
        var cached = Call<AnnouncementsResponse>(app, MailManager.GetAnnouncements, News).Result!.announcements![0];

        // A reply without a code counts as success, and the answer carries the cached announcement
        // itself.
        Assert.Same(cached, Mark("""{"data":{}}""").Result!.item);
        Assert.True(cached.readed);
        // A failed mark sets the flag back to false, even though the mark before it had succeeded.
        Assert.Equal((5, false), (Mark("""{"code":5,"data":{}}""").Code, cached.readed));

        // This differs from the mail list, whose cache survives a failure.
        Assert.Equal(503, Call<AnnouncementsResponse>(app, MailManager.GetAnnouncements, "", 503).Code);
        Assert.Null(MailManager.GetAnnouncementFromCache("n"));

        Answers<MarkAnnouncementResponse>.Answer Mark(string json) =>
            Call<MarkAnnouncementResponse>(app, done => MailManager.MarkAnnouncementAsRead("n", done), json);
    }

    [Fact]
    public void ChangesWaitForTheSignalButADeletionDoesNot()
    {
        using var app = Start();
        // The signal handler only collects the callbacks, so the changes stay held until one of
        // them is called.
        List<Action<bool>> asked = [];
        ZorvoEventDispatch.SetSignal(ZorvoSDKSignalKey.zorvoSignal_MetaGameActionClear, asked.Add);
        MailManager.GetMailReward(["a"], null);
        MailManager.MarkAnnouncementAsRead("n", null);
        MailManager.MarkMailAsRead("a", 1, null);
        // Disposing a request that is still held must keep it from being sent and from calling
        // back.
        MailManager.MarkMailAsRead("disposed", 1, (_, _, _) => Assert.Fail("It was disposed.")).Dispose();

        // The deletion completes while the others are held, so it is the one request the server
        // has seen.
        Answers<MailsDeleteResponse>.Of(app, done => MailManager.DeleteMails(["a"], done));
        Assert.Equal("DELETE", Assert.Single(Server.Requests).Method);
        // The held changes share one question, and a single yes releases them together.
        Assert.Single(asked)(true);
        // Four responses are the deletion plus the three changes that were not disposed.
        app.RunUntil(() => app.Log.Lines.Count(line => line.Contains("[HTTPResponse]")) == 4);

        Assert.Equal(4, app.Log.Lines.Count(line => line.Contains("[HttpRequest]")));
        Assert.All(Server.Requests, seen => Assert.Equal("2.0", seen.Header("SDKVersion")));
    }

    [Fact]
    public void ARefusedSignalFailsAClaimUnsentWithAnEmptyList()
    {
        using var app = Start();
        ZorvoEventDispatch.SetSignal(ZorvoSDKSignalKey.zorvoSignal_MetaGameActionClear, answer => answer(false));

        var answer = Answers<List<MailRewardObject>>.Of(app, done => MailManager.GetMailReward(["a"], done));

        // A refusal is told through the callback with code 4 and an empty list, in the same shape
        // as other failed claims.
        Assert.Equal((0, 4, "Metagame synchronization failure."), (answer.Result!.Count, answer.Code, answer.Error));
        Assert.Equal(
            """
            {"errorStatus":4,"requestCode":4,"statusCode":4,"responseCode":4,"exceptionStatus":0,
            "errorMessage":"Metagame synchronization failure."}
            """.ReplaceLineEndings(""),
            answer.Details.ToString());
        // Not even a connection was opened, so the refusal is decided before any network work.
        Assert.Empty(Server.Connections);
    }

    [Fact]
    public void ACallbackThatThrowsIsLogged()
    {
        using var app = Start();

        MailManager.GetConfig((_, _, _) => throw new InvalidOperationException("boom"));
        app.RunUntil(() => app.Log.Contains("boom"));

        // The outcome is logged with code 0 as well, so the exception of the callback does not
        // turn the call into a failed one.
        Assert.Contains("[ZorvoLog][ZorvoMail]: errorCode = 0, errorMsg: ", app.Log.Lines);
        Assert.StartsWith("[ZorvoLog][ZorvoMail]: [Exception]System.InvalidOperationException", Assert.Single(app.Log.TakeFailures()));
    }

    /// <summary>
    /// The caller owns the returned app and must dispose it.
    /// </summary>
    private TestApp StartWithMails()
    {
        var app = Start();
        Assert.Equal(6, Call<List<MailData>>(app, MailManager.GetMailList, Mails).Result!.Count);
        return app;
    }
}
