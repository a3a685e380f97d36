/*
 * Pins what the mail client puts on the wire: method, target, headers and body of each call. The
 * expected values come from the setting and app info of MailTest.Start and from the two custom
 * fields set in the test. Json, Query and ClientDataHeader hold the client data in its three
 * forms, and a $ in a test row marks where the first two go in. A second test follows a setting
 * that is replaced while a request is being built.
 */
using System.Text;
using Zorvo.Mail;
using Zorvo.Tool.Http;

namespace Net.Tests.Mail;

public sealed class MailWireTests : MailTest
{
    /// <summary>
    /// Broken over two lines for reading only; the test removes the line breaks before it compares.
    /// Custom fields come last, in the order in which they were set, and "é/" is written without
    /// escapes.
    /// </summary>
    private const string Json = """
        "clientData":{"protocolVersion":"3","appLanguage":"de","deviceId":"test-device","appVersion":"1.2.3","osVersion":"Test OS 1.0",
        "systemLanguage":"English","appBundle":"com.test","deviceModel":"Test Model","level":7,"tags":["é/"]}
        """;

    /// <summary>
    /// The same fields flattened for a GET. A space becomes +, and the array is first written as
    /// JSON and then escaped in lower-case hex, so ["é/"] gives %5b%22%c3%a9%2f%22%5d.
    /// </summary>
    private const string Query =
        "protocolVersion=3&appLanguage=de&deviceId=test-device&appVersion=1.2.3&osVersion=Test+OS+1.0&systemLanguage=English"
        + "&appBundle=com.test&deviceModel=Test+Model&level=7&tags=%5b%22%c3%a9%2f%22%5d";

    /// <summary>
    /// The header has the build code and the memory size, which the body lacks, and leaves out the
    /// protocol version, the language and the custom fields.
    /// </summary>
    private const string ClientDataHeader = """
        ClientData: {"deviceId":"test-device","appVersion":"1.2.3","buildCode":"45","osVersion":"Test OS 1.0","systemLanguage":"English",
        "appBundle":"com.test","deviceModel":"Test Model","systemMemorySize":4096}
        """;

    /// <summary>
    /// Only the reading calls turn into a GET; claims, marks and deletions keep their method and
    /// body even when the switch is on. The config call has no user: its body sends an empty
    /// userId, and its query has none.
    /// </summary>
    [Theory]
    [InlineData("list", false, "POST /api/v1/mails/list", """{"userId":"42",$}""")]
    [InlineData("list", true, "GET /api/v1/mails/list?userId=42&$", "")]
    [InlineData("claim", true, "POST /api/v1/mails/reward/receive", """{"userId":"42",$,"mailIds":["a","b"]}""")]
    [InlineData("read", true, "PATCH /api/v1/mails/read", """{"userId":"42",$,"mailId":"a","mailScope":2}""")]
    [InlineData("delete", true, "DELETE /api/v1/mails", """{"userId":"42",$,"mails":["a"]}""")]
    [InlineData("news", false, "POST /api/v1/announcements/list", """{"userId":"42",$}""")]
    [InlineData("news", true, "GET /api/v1/announcements/list?userId=42&$", "")]
    [InlineData("news read", true, "POST /api/v1/announcements/read", """{"userId":"42",$,"announcementId":"n"}""")]
    [InlineData("config", false, "POST /api/v1/config", """{"userId":"",$}""")]
    [InlineData("config", true, "GET /api/v1/config?$", "")]
    [InlineData("experiments", false, "POST /api/v1/abtest/experiments", """{"userId":"42",$}""")]
    [InlineData("experiments", true, "GET /api/v1/abtest/experiments?userId=42&$", "")]
    public void EachRequestIsTheseBytes(string call, bool readsUseGet, string line, string body)
    {
        using var app = Start();
        MailManager.allReadUseGet = readsUseGet;
        MailManager.SetCustomField("level", 7);
        MailManager.SetCustomField("tags", new[] { "é/" });

        var request = call switch
        {
            "list" => MailManager.GetMailList(null),
            "claim" => MailManager.GetMailReward(["a", "b"], null),
            "read" => MailManager.MarkMailAsRead("a", 2, null),
            "delete" => MailManager.DeleteMails(["a"], null),
            "news" => MailManager.GetAnnouncements(null),
            "news read" => MailManager.MarkAnnouncementAsRead("n", null),
            "config" => MailManager.GetMaintenanceNotice(null),
            _ => MailManager.GetABTestConfig(null),
        };
        // The callbacks are null, so the state of the request is the way to see that it has ended.
        app.RunUntil(() => request.state == HttpState.done);

        var seen = Assert.Single(Server.Requests);
        body = body.Replace("$", Json.ReplaceLineEndings(""));
        Assert.Equal(line.Replace("$", Query), $"{seen.Method} {seen.Target}");
        Assert.Equal(body, seen.Text);
        // The order of the headers is compared too. A GET has the content headers as well, with
        // length 0, and the length counts UTF-8 bytes, so "é" adds two.
        string[] headers =
        [
            $"Host: 127.0.0.1:{Server.Port}", "SDKVersion: 2.0", ClientDataHeader.ReplaceLineEndings(""), "SendTime: 1893499200000",
            "Content-Type: application/json", $"Content-Length: {Encoding.UTF8.GetByteCount(body)}",
        ];
        Assert.Equal(headers, seen.HeaderLines);
    }

    [Theory]
    [InlineData(true, "/new/api/v1/mails/list")]
    [InlineData(false, "/api/v1/abtest/experiments")]
    public void AProvidedSettingReachesTheClientDataFirst(bool mailList, string path)
    {
        using var app = Start();
        // The handler is asked while a request is being built, so the setting it returns can reach
        // that request in part.
        MailManager.UpdateSettingDataEvent += () => new MailSetting { serverUrl = Server.UrlOf("new"), appLanguage = "fr" };

        _ = mailList ? MailManager.GetMailList(null) : MailManager.GetABTestConfig_Post(null);
        app.RunUntil(() => Server.Requests.Count == 1);
        MailManager.GetAnnouncements(null);
        app.RunUntil(() => Server.Requests.Count == 2);

        Assert.Equal([path, "/new/api/v1/announcements/list"], Server.Requests.Select(seen => seen.Path));
        // The first request already has the new language but still the old user and protocol
        // version. The list also goes to the new address, whereas the experiments still go to the
        // old one.
        Assert.StartsWith("""{"userId":"42","clientData":{"protocolVersion":"3","appLanguage":"fr",""", Server.Requests[0].Text);
        // The provided setting has no user, so from the second request on the userId is left out.
        Assert.StartsWith("""{"clientData":""", Server.Requests[1].Text);
    }
}
