/*
 * Runs the whole startup check against a local site that serves a version file, a catalog and
 * bundles. The constructor publishes the test module and offers version 1.0.0. A test then alters
 * single replies, launches the app and drives its frames until a tip, a log line or the running
 * module shows how far the check has come. Failures that a test provokes are taken from the log
 * and compared, and the requests the site received show what was or was not fetched.
 */
using Engine;
using Framework;
using Framework.Logic.Modules;
using Framework.ResourcesModule;
using TestSupport;
using static Framework.Logic.Modules.CheckAssetsViewModule;

namespace Shell.Tests.Core;

public sealed class StartupCheckTests : IDisposable
{
    private const string VersionPath = "/GoogleStore_Debug/Version.maggic";
    private const string BigAsset = "Assets/Big/noise.bytes";
    /// <summary>
    /// Compared whole with the logged failure, so a change to that message has to be repeated here.
    /// </summary>
    private const string VersionFailure = "App Update 检查失败失败原因 : -410";

    private readonly TestSite _site = new();

    public StartupCheckTests()
    {
        foreach (var (address, bytes) in TestModule.Files)
            _site.Add(address, bytes);
        _site.Publish();
        OfferVersion("1.0.0");
    }

    /// <summary>
    /// Looked up on each read, so it follows a restart or a second app instead of holding an old
    /// window.
    /// </summary>
    private static CheckAssetsViewModule Window => GameApp.View.Pool.m_checkAssetsUI.Get<CheckAssetsViewModule>()!;

    private static bool ShowsTip => Window.m_tipGroup!.Entity.IsActive;

    public void Dispose() => _site.Dispose();

    [Fact]
    public void TheFirstStartDownloadsTheGameAndTheSecondNothing()
    {
        // Both rounds share one site and its options, so the second start finds what the first
        // stored. The first ends with events 1, 2, 3 and the second with 0, 3, while the count of
        // bundle requests stays at one.
        foreach (int[] milestones in (int[][])[[1, 2, 3], [0, 3]])
        {
            using var app = Launch();
            app.AwaitModule();

            Assert.Equal(milestones, app.Events("CheckAssets").TakeLast(milestones.Length).Select(sent => (int)sent["int0"]!));
            Assert.Single(_site.BundleRequests);
        }
    }

    /// <summary>
    /// Parts compare as numbers, so 1.10 is newer than 1.9, and white space around the answer is
    /// ignored. A missing part ranks below zero: 1.2.0 satisfies 1.2, but 1.2 does not satisfy
    /// 1.2.0.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.2.0", " 1.2.0\r\n", true)]
    [InlineData("1.2.0", "1.2", true)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.2.3.4", "1.2.3.5", false)]
    public void VersionsAreComparedAsNumbers(string local, string remote, bool isCurrent)
    {
        OfferVersion(remote);
        using var app = Launch(("Version", local));

        // Each outcome has its own sign: the tip for an outdated app, the log line for one that
        // may go on.
        app.RunUntil(() => ShowsTip || app.Log.Contains("开始检查是否需要更新!"));

        Assert.Equal(isCurrent ? [] : ["需要升级App，才可进入!!!"], app.Log.TakeFailures());
    }

    [Fact]
    public void AnOutdatedAppIsSentToItsStoreAndGetsNoFurther()
    {
        OfferVersion("2.0");
        using var app = Launch(("GoogleStoreUrl", "https://store.example/app"));
        AwaitTip(app, TipState.UpdateVersion, "A new version");

        TapOk(app);
        TapOk(app);

        // Each tap opens the store again and leaves the tip up, and the site sees nothing beyond
        // the version request.
        Assert.Equal(["https://store.example/app", "https://store.example/app"], app.Device.OpenedUrls.Select(url => url.ToString()));
        Assert.True(ShowsTip);
        Assert.Equal([VersionPath], _site.Server.Requests.Select(request => request.Path));
        Assert.Single(app.Log.TakeFailures());
    }

    [Fact]
    public void AFailedOrSenselessVersionAnswerIsRetriedAsOftenAsThePlayerAsks()
    {
        // An error status counts even when the text is a good version, and "1" fails because a
        // version needs at least two parts.
        Reply[] faults = [Reply.Text("1.0.0", 404), Reply.Text(""), Reply.Text("<html>Log in to this hotspot</html>"), Reply.Text("1")];
        // These are used up one per request, after which the standing 1.0.0 answers and the last
        // tap leads into the game.
        _site.Server.Once(faults);
        using var app = Launch();

        foreach (var _ in faults)
        {
            AwaitTip(app, TipState.UpdateVerionHttpError, "-410");
            Assert.Equal([VersionFailure], app.Log.TakeFailures());
            TapOk(app);
        }

        app.AwaitModule();
    }

    [Fact]
    public void AVersionServerThatNeverAnswersEndsInTheTip()
    {
        _site.Server.Once(Reply.Stall);
        using var app = Launch();
        // The request has to be on its way before the clock is rushed, so that the wait for the
        // answer is what runs out.
        app.RunUntil(() => _site.Server.Requests.Count > 0);

        // Frames of five seconds reach the timeout in few steps.
        app.RunUntil(() => ShowsTip, frameSeconds: 5);

        Assert.Equal([VersionFailure], app.Log.TakeFailures());
    }

    [Fact]
    public void PlainHttpBeyondLoopbackIsRefusedUnasked()
    {
        using var app = new TestApp(options => options with { UpdateUrl = "http://0.0.0.0/" });
        app.LaunchShell();

        AwaitTip(app, TipState.UpdateVerionHttpError, "-410");

        Assert.Equal([VersionFailure], app.Log.TakeFailures());
        Assert.True(app.Log.Contains("must be https"));
    }

    [Theory]
    [InlineData("IsLoadHost", true)]
    [InlineData("IsBuildIn", false)]
    public void TwoFlagsSkipTheVersionRequestAndOneOfThemTheWholeSite(string flag, bool usesSite)
    {
        using var app = new TestApp(_site.Options);
        // IsBuildIn makes no request to the site, so the module must already be in the app.
        // IsLoadHost skips only the version file and still loads from the site.
        if (!usesSite)
            app.AddTestModule();

        app.LaunchShell((flag, "True"));
        app.AwaitModule();

        Assert.DoesNotContain(_site.Server.Requests, request => request.Path == VersionPath);
        Assert.Equal(usesSite, _site.Server.Requests.Count > 0);
    }

    [Fact]
    public void OffWifiALargeDownloadWaitsForConsentAndAsksAgainAfterAFailure()
    {
        byte[] noise = new byte[2 << 20];
        // Random bytes hardly compress, so the bundle stays near 2 MB, and the fixed seed makes
        // each run alike.
        new Random(1).NextBytes(noise);
        _site.Add(BigAsset, noise).Publish();
        // Only the big bundle fails, so the check gets through version and catalog and breaks off
        // during the download.
        _site.Server.On(_site.PathOf(BigAsset), Reply.Text("Busy", 503));
        using var app = Launch();
        app.Device.Facts.Network = NetworkReach.Carrier;

        // The tip gives the size of all bundles together, in units of 1048576 bytes with two
        // decimals.
        float megabytes = _site.Catalog.Bundles.Sum(bundle => bundle.Length) / 1048576f;
        AwaitTip(app, TipState.UpdateResources, FormattableString.Invariant($"{megabytes:0.00}"));
        Assert.Empty(_site.BundleRequests);
        TapOk(app);
        AwaitTip(app, TipState.UpdateResourcesHttpError, "-100010");

        _site.Server.On(_site.PathOf(BigAsset), Reply.File(_site.BytesOf(BigAsset)));
        TapOk(app);
        // OK after a failure does not resume the download by itself: the player is asked for
        // consent once more.
        AwaitTip(app, TipState.UpdateResources, "2.00");
        TapOk(app);
        app.RunUntil(() => app.Log.Contains("Load RunTime"));
        Assert.Equal(("Downloading 2.00MB / 2.00MB", 1), (Window.m_progressTxt!.text, Window.m_progress.Value));

        app.AwaitModule();
        // Once the module runs, the text and bar are back at their empty state.
        Assert.Equal(("", 0), (Window.m_progressTxt.text, Window.m_progress.Value));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATamperedModuleOrCatalogNeverRunsAndOkRecoversOnceTheSiteIsSound(bool inModule)
    {
        string path = inModule ? _site.PathOf(TestModule.Address) : "/content/catalog";
        // The path starts with a slash, so it is appended as text; Path.Combine would take it as
        // rooted and drop the folder.
        byte[] sound = File.ReadAllBytes(_site.Folder + path);
        byte[] tampered = [.. sound];
        // Flips one bit and keeps the length, so only the bundle's SHA-256 or the catalog's
        // signature can reveal the change. The array is a copy, which leaves the sound bytes for
        // the recovery below.
        tampered[^10] ^= 1;
        _site.Server.On(path, Reply.File(tampered));
        using var app = Launch();

        AwaitTip(app, TipState.UpdateResourcesHttpError, "-100010");
        Assert.False(app.Log.Contains("Load RunTime"));
        Assert.Contains(app.Log.Entries, entry => entry.Kind == LogKind.Warning && entry.Message.Contains(inModule ? "SHA-256" : "sign"));

        _site.Server.On(path, Reply.File(sound));
        TapOk(app);
        app.AwaitModule();
    }

    [Fact]
    public void TheBarFillsByTheClockUntilItFollowsTheDownload()
    {
        var versionGate = new TaskCompletionSource();
        byte[] bundle = _site.BytesOf(TestModule.Address);
        // Holds back the version answer, so the bar has no download to follow and runs by the
        // clock.
        _site.Server.On(VersionPath, Reply.Text("1.0.0") with { After = versionGate.Task });
        // Stops after a quarter of the bytes, which pins the download's progress at 0.25.
        _site.Server.On(_site.PathOf(TestModule.Address), Reply.File(bundle) with { StallAfter = bundle.Length / 4 });
        using var app = Launch();
        app.RunUntil(() => GameApp.View.IsOpened(ViewName.CheckAssetsViewModule));

        app.Advance(0.25);
        // The bar gains 2 per second: 0.25 s gives 0.5, and the next 0.5 s would give 1.5 but
        // stops at 1.
        Assert.Equal(0.5, Window.m_progress.Value, 0.001);
        app.Advance(0.5);
        Assert.Equal(("Checking for updates…", 1), (Window.m_progressTxt!.text, Window.m_progress.Value));

        versionGate.SetResult();
        app.RunUntil(() => Math.Abs(Window.m_progress.Value - 0.25) < 0.001);
        // A further second must not move the bar, which proves that the clock no longer drives it.
        app.Advance(1);
        Assert.Equal(0.25, Window.m_progress.Value, 0.001);
    }

    [Theory]
    [InlineData(VersionPath)]
    [InlineData("/content/catalog")]
    public void ACheckThatARestartOvertakesLoadsNoSecondModule(string slowPath)
    {
        var gate = new TaskCompletionSource();
        var answer = slowPath == VersionPath ? Reply.Text("1.0.0") : Reply.File(_site.Catalog.File);
        // Delays only the first request for this path; the check after the restart gets the usual
        // answer at once.
        _site.Server.Once(slowPath, answer with { After = gate.Task });
        using var app = Launch();
        app.RunUntil(() => _site.Server.Requests.Any(request => request.Path == slowPath));

        GameLauncher.Builder.OnRestart();
        app.Advance(0.4);
        app.AwaitModule();
        gate.SetResult();
        // Waits for the overtaken check to end as well. Without this the assertion could pass
        // before a second load had its chance.
        app.RunUntil(() => app.Log.Lines.Count(line => line.Contains("OnCheckUpdateFinished - > finished")) == 2);

        Assert.Single(app.Log.Lines, line => line.Contains("Load RunTime"));
    }

    [Fact]
    public void TheVersionRequestHandsOverTheTextAsItIsOrACode()
    {
        OfferVersion("3.1\n");
        // IsLoadHost keeps the app from requesting the version itself, so the answers come from
        // the two calls below.
        using var app = Launch(("IsLoadHost", "True"));
        var answers = new List<string>();

        // An empty address reports -409 as both arguments, which join to "-409-409".
        APP_Update.Instance.CheckUpdate("", "1.0", answers.Add, (sent, served) => answers.Add(sent + served));
        APP_Update.Instance.CheckUpdate(_site.Server.UrlOf(VersionPath), "1.0", answers.Add, null);
        app.RunUntil(() => answers.Count == 2);

        Assert.Equal(["-409-409", "3.1\n"], answers);
    }

    [Fact]
    public void EveryTextIsTranslatedKeepsItsPlaceholderAndFitsItsPlace()
    {
        OfferVersion("2.0");
        using var app = Launch();
        AwaitTip(app, TipState.UpdateVersion, "A new version");
        app.Log.TakeFailures();
        var texts = Window.m_checkAssetsStaticData;
        var message = Window.m_tipConentTxt!;
        message.ShrinkToFit = false;

        // Ids 5 and 8 are left out; the last assertion expects 5 to have no text.
        foreach (int id in (int[])[1, 2, 3, 4, 6, 7, 9, 10])
        {
            string english = texts.GetLanguageListString((int)LanguageType.Normal, id);
            for (var language = LanguageType.English; language <= LanguageType.Vietnamese; language++)
            {
                string text = message.text = texts.GetLanguageListString((int)language, id);
                // The Normal language supplies the English text. Other languages must differ from
                // it, except for id 4, which may read the same.
                Assert.True(text != "" && (text != english || language == LanguageType.English || id == 4), $"{id} in {language}");
                Assert.Equal(id is 6 or 7, text.Contains("{0}"));
                // Shrinking is switched off above, so this measures the text at its full size
                // against the box.
                Assert.True(message.PreferredHeight <= message.Transform.Size.Y, $"{id} in {language} is too long");
            }
        }

        Assert.Equal("", texts.GetLanguageListString(0, 5));
    }

    /// <summary>
    /// Checks the kind and title along with part of the message, so a wrong tip fails here and not
    /// at a later step.
    /// </summary>
    private static void AwaitTip(TestApp app, TipState tip, string text)
    {
        app.RunUntil(() => ShowsTip);
        Assert.Equal((tip, "Notice"), (Window.m_tipState, Window.m_tipTitleTxt!.text));
        Assert.Contains(text, Window.m_tipConentTxt!.text);
    }

    /// <summary>Late enough for the button not to take it for a bounce of the tap before.</summary>
    private static void TapOk(TestApp app)
    {
        app.Frame(0.3);
        app.Tap("Tip/Panel/Ok");
    }

    /// <summary>
    /// Replaces the standing answer, so a test must call it before the request it is meant for.
    /// </summary>
    private void OfferVersion(string text) => _site.Server.On(VersionPath, Reply.Text(text));

    /// <summary>
    /// Returns before the check has finished: the caller drives the frames and disposes the app.
    /// </summary>
    private TestApp Launch(params (string Name, string Text)[] settings)
    {
        var app = new TestApp(_site.Options);
        app.LaunchShell(settings);
        return app;
    }
}
