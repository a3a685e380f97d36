/*
 * Covers the start of the SDK and the services it takes from the phone. Initializers are
 * registered with ZorvoSDKManager, created by name or passed in, and hear the start and later
 * changes through ReceiveEventMessage. Configurations come from the folder chosen in StartInit.
 * The remaining tests script the answers of a phone for the proxy and the build code, and let a
 * tracking handler throw.
 */
using Engine.Kits.Http;
using TestSupport;
using Zorvo;
using Zorvo.Tool;
using Zorvo.Tool.Track;

namespace Net.Tests.Sdk;

public sealed class BootstrapTests
{
    [Fact]
    public void TheFirstInitializerOfATypeIsStartedOnceAndHearsItsKeys()
    {
        using var app = new TestApp();
        // Two objects of one type: the second registration is ignored, so this one hears nothing.
        Recorder first = new(), second = new();
        ZorvoSDKManager.RegisterInitializer(first);
        ZorvoSDKManager.RegisterInitializer(second);

        ZorvoSDKManager.StartInit("");
        // The SDK has already started, so this call sends no second pair of start messages.
        ZorvoSDKManager.StartInit(null);
        // An empty language is not passed on.
        ZorvoSDKManager.SetAppLanguage("");
        ZorvoSDKManager.SetAppLanguage("de");
        // The net version is missing from the recorder's eventList, so it is not delivered.
        ZorvoSDKManager.SetNetVersion("not listed");
        first.ClearEvent();
        ZorvoSDKManager.SetAppLanguage("fr");

        // The two start messages arrive although eventList does not name them. "fr" is missing
        // because it was sent after ClearEvent.
        Assert.Equal(["ZorvoInitializerStartInit=", "ZorvoInitializerInitEnd=", "zorvoSDK_SetAppLanguage=de"], first.Heard);
        Assert.Empty(second.Heard);
        // The empty folder name given to StartInit was replaced by "default".
        Assert.Equal("default", ZorvoSDKManager.Instance.configFolder);
    }

    /// <summary>
    /// Three ways to fail: the type does not exist, creating it gives null, as for a nullable int,
    /// or the object is no initializer. Only the last is logged as a failure; the others are plain
    /// log lines.
    /// </summary>
    [Theory]
    [InlineData("No.Such", "Cant found type = No.Such", 0)]
    [InlineData("System.Nullable`1[System.Int32]", "Cant creat type = System.Nullable", 0)]
    [InlineData("System.Object", "RegisterInitializer failed. Assembly = System.Private.CoreLib", 1)]
    public void ANameThatIsNoInitializerIsLogged(string name, string line, int failures)
    {
        using var app = new TestApp();

        ZorvoSDKManager.RegisterInitializer(typeof(object).Assembly, name);

        Assert.StartsWith($"[ZorvoLog]: {line}", Assert.Single(app.Log.Lines));
        Assert.Equal(failures, app.Log.TakeFailures().Count);
    }

    [Fact]
    public void AConfigurationFallsBackToTheDefaultFolder()
    {
        using var app = new TestApp();
        app.AddAsset("Assets/Resources/a/own.txt", "own");
        app.AddAsset("Assets/Resources/default/own.txt", "hidden");
        app.AddAsset("Assets/Resources/default/x.txt", "fallback");
        ZorvoSDKManager.StartInit("a");

        // "own" is in both folders and the chosen one wins. "x" is found in the default folder
        // only, and "y" in neither, which gives null and a logged failure.
        Assert.Equal(["own", "fallback", null], ((string[])["own", "x", "y"]).Select(ZorvoSDKManager.GetConfig));

        Assert.Contains("[ZorvoLog][Initializer]: cant found a/x. try to use default ", app.Log.Lines);
        Assert.Equal(["[ZorvoLog][Initializer]: cant found config y. "], app.Log.TakeFailures());
    }

    [Theory]
    [InlineData("proxy.test", "8080", "http://proxy.test:8080/")]
    [InlineData("proxy.test", "abc", null)]
    [InlineData("proxy.test", "0", null)]
    [InlineData("", "8080", null)]
    public void APhonesProxyNeedsAHostAndAPort(string host, string port, string? installed)
    {
        using var app = new TestApp();
        var phone = app.UsePhone();
        phone.Answers["getProperty(http.proxyHost)"] = host;
        phone.Answers["getProperty(http.proxyPort)"] = port;

        ZorvoToolRunTimeInterface.InitProxy();

        // No proxy for the address means a direct connection; a port that is 0 or no number counts
        // as missing.
        Assert.Equal(installed, app.World.Service<HttpConnections>().Proxy.GetProxy(new Uri("https://mail.test"))?.AbsoluteUri);
    }

    [Theory]
    [InlineData(true, 42)]
    [InlineData(false, 0)]
    public void APhonesBuildCodeIsReadOnce(bool readable, int code)
    {
        using var app = new TestApp();
        var phone = app.UsePhone();
        phone.Answers["versionCode"] = readable ? 42 : new InvalidOperationException();

        // The second call is answered from memory, even when the first one failed, so a failed
        // read stays 0 and the phone is asked once.
        Assert.Equal([code, code], [ZorvoSystemInfo.GetBuildCode(), ZorvoSystemInfo.GetBuildCode()]);

        Assert.Equal(["getPackageManager()", "getPackageName()", "getPackageInfo(com.zorvo.test, 0)"], phone.Calls);
        // The handles to phone objects are released on the failing path as well.
        Assert.Equal((0, readable ? 0 : 1), (phone.OpenHandles, app.Log.TakeFailures().Count));
    }

    [Fact]
    public void ATrackingHandlerThatThrowsIsLogged()
    {
        using var app = new TestApp();
        // The exception repeats its arguments, so the log line shows what the handler was given.
        ZorvoTrackHelp.SetTrackEvent((module, action, code, message) => throw new FormatException(module + action + code + message));

        // Tracking is off until SetTrack(true), so this call must not reach the handler; otherwise
        // two failures would be logged.
        Zorvo.Mail.MailManager.Instance.Track("off", "", "");
        Zorvo.Mail.MailManager.Instance.SetTrack(true);
        Zorvo.Mail.MailManager.Instance.Track("A", "C", "M");

        Assert.StartsWith("[ZorvoLog][Track]: System.FormatException: ZorvoMailACM", Assert.Single(app.Log.TakeFailures()));
    }

    private sealed class Recorder : ZorvoSDKInitializer
    {
        public List<string> Heard { get; } = [];

        public override string[] eventList => [ZorvoSDKEventKey.zorvoSDK_SetAppLanguage];

        public override void ReceiveEventMessage(string pKey, object? pData) => Heard.Add($"{pKey}={pData}");
    }
}
