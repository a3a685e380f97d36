/*
 * Covers the ways in which the mail client is started and configured. The first tests register
 * ZorvoMailInitializer, start the SDK and look at the setting that the configuration file and the
 * event bus leave in MailManager. The slot test puts a recording back end into the game's mail
 * slot and follows it from SetManager to OnDeInit. The last test taps through the demo screen,
 * whose requests go to the sample back end.
 */
using Engine;
using Framework;
using Framework.MailManager;
using TestSupport;
using Zorvo;
using Zorvo.CustomEvent;
using Zorvo.Mail;
using Zorvo.Tool;
using Zorvo.Tool.Http;
using MailManager = Zorvo.Mail.MailManager;

namespace Net.Tests.Mail;

public sealed class MailStartTests
{
    /// <summary>
    /// The number 3 becomes the text "3". A file that cannot be read is logged as one failure, and
    /// the client still starts, with an empty setting.
    /// </summary>
    [Theory]
    [InlineData(
        """{"url":"u","netVersion":3,"storeChannel":"GooglePlay"}""",
        """{"serverUrl":"u","netVersion":"3","storeChannel":"GooglePlay"}""")]
    [InlineData("unreadable", "{}")]
    public void TheInitializerStartsTheClientOnceFromItsConfiguration(string config, string setting)
    {
        using var app = new TestApp();
        app.AddAsset("Assets/Resources/live/ZorvoMailConfig.json", config);
        int starts = 0;
        ZorvoMailEventDispatch.Register("zorvomail_init", (_, _) => starts++);
        ZorvoSDKManager.RegisterInitializer(typeof(GameApp).Assembly, "Zorvo.Mail.ZorvoMailInitializer");
        // Sent before the start, so it must not show up as a user id in the setting.
        ZorvoEventDispatch.Send("zorvoSDK_SetUserId", "too early");

        ZorvoSDKManager.StartInit("live");
        // A second Init changes nothing: the address stays "u" and the init event is counted once.
        MailManager.Init(new MailSetting { serverUrl = "too late" });

        Assert.Equal((setting, 1), (DataConvert.ToJson(MailManager.Setting), starts));
        Assert.Equal(setting == "{}" ? 1 : 0, app.Log.TakeFailures().Count);
    }

    [Fact]
    public void TheBusChangesTheSettingWithTextsOnly()
    {
        using var app = new TestApp();
        ZorvoSDKManager.RegisterInitializer(new ZorvoMailInitializer());
        ZorvoSDKManager.StartInit(null);

        ZorvoSDKManager.SetNetVersion("9");
        // "text" is taken by both, the empty text only by the language, and 5 by neither because
        // it is no string. That leaves the user id at "text" and the language at "".
        foreach (object value in (object[])["text", "", 5])
        {
            ZorvoEventDispatch.Send("zorvoSDK_SetUserId", value);
            ZorvoEventDispatch.Send("zorvoSDK_SetAppLanguage", value);
        }

        Assert.Equal(("text", "", "9"), (MailManager.Setting.userId, MailManager.Setting.appLanguage, MailManager.Setting.netVersion));
    }

    [Theory]
    [InlineData("True", "v2 live Release")]
    [InlineData("False", "v2 test Debug")]
    public void TheSlotHandsItsBackEndTheAddressOfTheBuildsServer(string release, string data)
    {
        using var app = new TestApp();
        app.StartShell(("IsReleaseServer", release));
        var (slot, backEnd) = (GameApp.Mail, new BackEnd());
        (slot.m_serverUrl, slot.m_testServerUrl, slot.Version) = ("live", "test", "v2");

        slot.SetManager(backEnd);
        // Switches the field to the other server type. Neither the data handed over nor Url may
        // follow it, because IsReleaseServer decides.
        slot.m_serverType = 1 - slot.m_serverType;
        slot.OnInit();
        slot.OnDeInit();
        // The first call has cleared Manager, so the second reaches no back end and "end" is
        // recorded once.
        slot.OnDeInit();

        Assert.Equal([data, "init", "end"], backEnd.Calls);
        Assert.Equal((data.Split(' ')[1], null), (slot.Url, slot.Manager));
    }

    [Fact]
    public void TheDemoScreenMakesEachCallOfTheSampleBackEnd()
    {
        using var app = new TestApp();
        using var backend = new BackendProcess();
        string template = app.AddAsset("SampleMail.prefab", File.ReadAllBytes(Repository.PathOf("tests/Net.Tests/Mail/SampleMail.prefab")));
        // The address is set before the first frame runs, so that the screen starts with it.
        BuiltIn.LoadAt<Entity>(template).Instantiate(Ui.Canvas()).Get<SampleMail>()!.testServerUrl = backend.AddressOf("mail");
        List<HttpObject> ended = [];
        MailHttpManager.Instance.OnHttpFinishedEvent += ended.Add;
        app.Frame();

        // Each tap waits for its own request to finish: "mark" has index 2, so the loop goes on
        // once three have ended. Without the wait, a claim could overtake the list that fills the
        // cache.
        foreach (var (index, button) in "list reward mark btnDelete gglist ggmark config".Split(' ').Index())
        {
            app.Tap(button);
            app.RunUntil(() => ended.Count > index);
        }

        // Seven different addresses with status 200 show that no button repeated the call of
        // another.
        Assert.Equal(7, ended.DistinctBy(request => request.Url).Count(request => request.statusCode == 200));
        Assert.All(ended, request => Assert.Matches("""appLanguage":"zh-CN",.*"usid":"sample-session""", request.requestString));
        Assert.True(MailManager.GetMailDataFromCache("welcome") is { claimed: true, readed: true, mailTitle: "欢迎登岛！" });
        Assert.True(MailManager.GetAnnouncementFromCache("season")!.readed);
        // The answer to "config" is written to the log as an error, so this one failure is
        // expected.
        Assert.StartsWith("""{"jsonStr":""", Assert.Single(app.Log.TakeFailures()));
    }

    /// <summary>
    /// Records the calls in order, with the data as one line, so that a test can compare the whole
    /// sequence.
    /// </summary>
    private sealed class BackEnd : IMailManager
    {
        public List<string> Calls { get; } = [];

        public void SetData(string version, string url, MailServerType serverType) => Calls.Add($"{version} {url} {serverType}");

        public void OnInit() => Calls.Add("init");

        public void OnDeInit() => Calls.Add("end");
    }
}
