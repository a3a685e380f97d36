/*
 * Checks the services behind SDKManager (analytics, crash reporting, social, channel login and
 * tracking consent) by what they send, log or store. Most tests build a TestApp and then call
 * Start, which adds the manager to a new entity and runs Init; two boot the whole shell instead.
 * Results are read back through the app as analytics records, a crash report and captured log
 * lines, or from the preferences. Crash reporting and the social service finish starting some
 * frames after Init, so their tests run frames before they assert.
 */
using Engine;
using Engine.Kits;
using Framework;
using Framework.SDKManager;
using Newtonsoft.Json;
using Providers;
using TestSupport;
using Zorvo;

namespace Shell.Tests;

public class SdkManagerTests
{
    [Fact]
    public void TheStartUpEventsComeBeforeTheReleaseFlagAndFirstActiveOnlyOnce()
    {
        using var data = new TempFolder();
        // Both rounds share one data folder, so the second is a relaunch on kept data:
        // first_active must stay at one record while app_start grows to two.
        for (int start = 1; start <= 2; start++)
        {
            using var app = new TestApp(options => options with { DataDirectory = data.Path });
            app.StartShell(("IsReleaseServer", "True"));
            GameApp.SDK.Analyze.Track("later");

            Assert.Single(app.Events("first_active"));
            // The shell is started with the release flag on, yet app_start carries "0" in both
            // rounds, because it goes out before the flag is applied. The last "later" event is
            // this launch's own and must carry "1".
            Assert.Equal(Enumerable.Repeat("0", start), app.Events("app_start").Select(sent => (string?)sent["is_release"]));
            Assert.Equal("1", (string?)app.Events("later")[^1]["is_release"]);
        }
    }

    [Fact]
    public void EventsAndProfilesGetTheStandardPropertiesUnlessTheyHaveTheirOwn()
    {
        using var app = new TestApp();
        var analytics = Start().Analyze;
        // 45,000,123 ms is 12 h 30 min 0.123 s. The odd milliseconds prove that the fraction is
        // kept, and the two expected times differ by Beijing's eight hours.
        app.Clock.Advance(TimeSpan.FromMilliseconds(45_000_123));

        analytics.Track("plain", null);
        analytics.Track("own", new() { ["guid"] = "mine" });
        analytics.User_add("coins", 2.5);

        var plain = Assert.Single(app.Events("plain"));
        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", (string?)plain["guid"]);
        // The guid is random, so it is matched by shape and then removed; the rest can be compared
        // as exact text, which also pins the order of the properties.
        plain.Remove("guid");
        Assert.Equal(
            """{"event_time_utc":"2030-01-02 00:30:00.123","event_time_beijing":"2030-01-02 08:30:00.123","is_release":"0"}""",
            plain.ToString(Formatting.None));
        Assert.Equal("mine", (string?)app.Events("own")[0]["guid"]);
        var profile = app.AnalyticsRecords()[^1];
        Assert.Equal("user_add", (string?)profile["type"]);
        // Five properties are coins plus the four standard ones: guid, the two times and
        // is_release.
        Assert.Equal((2.5, 5), ((double)profile["properties"]!["coins"]!, profile["properties"]!.Count()));
    }

    [Fact]
    public void LoginSuperPropertiesAndTimersShapeLaterEvents()
    {
        using var app = new TestApp();
        var analytics = Start().Analyze;

        analytics.Login("anna");
        // An empty login must not replace the current account: the next record still carries anna.
        analytics.Login("");
        analytics.SetSuperProperties(new() { ["level"] = 3, ["mode"] = "easy", ["gone"] = true });
        analytics.UnsetSuperProperty("gone");
        analytics.TimeEvent("round");
        app.Advance(2);
        // The event's own mode "hard" wins over the super property "easy", and the timer yields
        // the 2 seconds since TimeEvent. The second "round" has no time, since the first one used
        // the timer up.
        analytics.Track("round", new() { ["mode"] = "hard" });
        analytics.Logout();
        analytics.ClearSuperProperties();
        analytics.Track("round");

        // Missing values print as nothing, so the double space before 2 is the unset "gone", and
        // the second line ends in five bare separators.
        Assert.Equal(
            ["test-device anna 3 hard  2", "test-device     "],
            from record in app.AnalyticsRecords().TakeLast(2)
            let sent = record["properties"]!
            select $"{record["distinct_id"]} {record["account_id"]} {sent["level"]} {sent["mode"]} {sent["gone"]} {sent["timed_seconds"]}");
    }

    [Fact]
    public void WithoutItsTemplateAnalyticsStaysOffAndCrashReportingToo()
    {
        // An empty content folder takes away the analytics template. The single failure names it,
        // and crash reporting must not even log a start.
        using var content = new TempFolder();
        using var app = new TestApp(options => options with { ContentDirectory = content.Path });
        var sdk = Start();

        sdk.Analyze.Track("dropped");
        sdk.FirebaseSDK.ReportLog("dropped");

        Assert.Contains("TGA/TGA_Android", Assert.Single(app.Log.TakeFailures()));
        Assert.False(app.Log.Contains("Firebase"));
        Assert.Empty(app.AnalyticsRecords());
        Assert.Empty(app.CrashReport()["log"]!);
    }

    [Fact]
    public void FailuresAndTweenWarningsReachTheCrashReportOnceAfterAnyNumberOfStartUps()
    {
        using var app = new TestApp();
        var sdk = Start();
        // With the Init inside Start this makes four. A log listener added at each of them would
        // repeat the lines counted below.
        for (int restart = 0; restart < 3; restart++)
        {
            sdk.Init();
            app.RunUntil(() => sdk.FirebaseSDK.IsInitSuccess);
        }

        EngineLog.Info(Tweens.WarningMarker);
        EngineLog.Warning("plain");
        EngineLog.Warning($"{Tweens.WarningMarker} gone");
        EngineLog.Error("wrong");
        EngineLog.Exception(Record.Exception(() => int.Parse("x"))!);
        app.Await(Task.Run(() => EngineLog.Error("on a worker")));
        app.Log.TakeFailures();

        // Exactly three lines are allowed: the marked warning, the error and the exception. The
        // info line, the plain warning and the worker thread's error must be absent.
        Assert.Collection(
            app.CrashReport()["log"]!.Values<string>(),
            line => Assert.Equal($"[Warning]{Tweens.WarningMarker} gone\r\n", line),
            line => Assert.Equal("[Error]wrong\r\n", line),
            line => Assert.Matches(@"^\[Exception\]FormatException: .*\r\n +at ", line));
    }

    [Fact]
    public void AFailedDependencyCheckLeavesCrashReportingOff()
    {
        using var app = new TestApp();
        // Removing the data directory makes the dependency check answer Unavailable; it has to
        // happen before Start, which begins that check.
        Directory.Delete(AppInfo.DataDirectory, recursive: true);

        var sdk = Start();
        app.RunUntil(() => app.Log.Contains("Could not resolve all Firebase dependencies: Unavailable"));

        app.Log.TakeFailures();
        sdk.FirebaseSDK.SetCustomKey("key", "value");
        Assert.False(sdk.FirebaseSDK.IsInitSuccess);
        Assert.Empty(app.CrashReport()["keys"]!);
    }

    [Fact]
    public void TheSocialServiceStartsOnceAndIsActivatedAtEveryStartUp()
    {
        using var app = new TestApp();
        var sdk = Start();
        Assert.False(sdk.FBSDK.IsInitSuccess);
        app.Frames(3);
        sdk.Init();
        app.Frames(3);

        Assert.Single(app.Log.Lines, "$[SDK][FaceBook]FaceBook Init Success! AppId=com.zorvo.client IsInitialized=True");
        // Two journal entries stand for the two Init calls, while the success line above may be
        // logged only once.
        Assert.Equal(2, TestApp.ReadBack(((LocalSocial)ActiveProviders.Social).Journal).Count);
    }

    [Fact]
    public void TheChannelLoginCallsBackFromItsSecondCallAndKeepsNoEmptyId()
    {
        using var app = new TestApp();
        var login = Start().Login;
        int calls = 0;

        login.Channel_Login(() => calls++);
        // The first call leaves its callback unused, though the status already reads 1; the second
        // call runs exactly one callback.
        Assert.Equal((0, 1), (calls, login.GetGPStatus()));
        login.Channel_Login(() => calls++);
        Assert.Equal(1, calls);

        login.channel_login_set_userid("anna");
        login.channel_login_set_userid("");
        login.GameCenter_add_login_count();
        login.GameCenter_add_login_count();
        Assert.Equal("anna", Preferences.Current.GetString("PLAYERPREFS_PLAYERID"));
        Assert.Equal(2, Preferences.Current.GetInt("PLAYERPREFS_GCOPENCOUNT"));
    }

    [Fact]
    public void TrackingIsAuthorisedAtOnceAndTheShellNeverAsks()
    {
        using var app = new TestApp();
        app.StartShell();
        var answers = new List<string>();

        ATTControl.RequestAdvertisingIdentifier((status, id) => answers.Add($"{status} {id}"));
        // A null callback must be accepted and add no answer to the list.
        ATTControl.RequestAdvertisingIdentifier(null);
        app.Frames(2);

        Assert.Equal(["Authorized 00000000-0000-0000-0000-000000000000"], answers);
        Assert.False(app.Log.Contains("InitUmp"));
        Assert.False(Preferences.Current.HasKey("IDFA"));
    }

    /// <summary>
    /// Runs Init once and returns without waiting, so services that start over several frames may
    /// not be ready yet. Each caller has built its TestApp before this.
    /// </summary>
    private static SDKManager Start()
    {
        var sdk = new Entity("SDK").Add<SDKManager>();
        sdk.Init();
        return sdk;
    }
}
