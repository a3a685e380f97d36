/*
 * Covers the lobby as a whole: its start with a missing, broken or silent server, its settings,
 * restart and shutdown, and the completeness of its texts. Most tests drive an app by taps and
 * then read its views, its log or global state such as the time scale. The restart test also holds
 * a weak reference to the old module's type, to see whether it can be unloaded. The text test
 * needs no app and reads the content files directly.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Engine;
using Framework;
using Framework.Logic.Modules;
using TestSupport;

namespace Shell.Tests;

public class LobbyTests
{
    /// <summary>A static site, such as a published one, has no list of services: that is said once, plainly, and is no fault.</summary>
    [Theory]
    [InlineData(404, "No back end is listed at {site}/services.json, so the lobby runs without")]
    [InlineData(503, "The list of services cannot be read: ")]
    public void ASiteWithoutAListOfServicesIsToldApartFromABrokenOne(int status, string said)
    {
        using var server = new FaultServer();
        using var app = new TestApp();
        server.Always(new Reply(status));
        app.StartLobby(server.Url);

        // The server's address is known only at run time, while attribute arguments have to be
        // constants.
        said = said.Replace("{site}", server.Url);
        app.RunUntil(() => app.Log.Lines.Any(line => line.Contains(said, StringComparison.Ordinal)));
        Assert.Single(app.Log.Lines, line => line.Contains(said, StringComparison.Ordinal));
        // Holds in both directions: a 404 must not be logged as unreadable, and a 503 must be.
        Assert.Equal(status == 404, !app.Log.Lines.Any(line => line.Contains("cannot be read", StringComparison.Ordinal)));
    }

    [Fact]
    public void EveryTabAndExhibitOpensWithoutAServer()
    {
        using var app = new TestApp();
        app.StartLobby();
        Assert.False(GameApp.View.IsOpened(ViewName.CheckAssetsViewModule));

        VisitEverything(app);

        app.TapWhenReady("CheckServer");
        Assert.Equal("The server cannot be reached.", app.TextOf("Toast"));
        app.Advance(3, frameSeconds: 0.1);
        Assert.Empty(app.FindAll("Toast"));
    }

    [Fact]
    public void TheNetworkWaitLastsUntilTheServerAnswersOrTimeIsUp()
    {
        using var server = new FaultServer();
        using var app = new TestApp();
        server.Always(_ => Reply.Stall);
        app.StartLobby(server.Url);

        app.TapWhenReady("CheckServer");
        Assert.True(GameApp.View.IsOpened(ViewName.NetLoadingViewModule));
        // The request is left hanging, so only the passing of 11 simulated seconds can end the
        // wait.
        app.Advance(11, frameSeconds: 1);
        Assert.Equal("The server cannot be reached.", app.TextOf("Toast"));
        Assert.False(GameApp.View.IsOpened(ViewName.NetLoadingViewModule));

        server.Always(_ => Reply.Json("{}"));
        app.TapWhenReady("CheckServer");
        app.RunUntil(() => !GameApp.View.IsOpened(ViewName.NetLoadingViewModule));
        Assert.Equal("The server is up.", app.TextOf("Toast"));
    }

    [Fact]
    public void SettingsTakeEffectAtOnceAndAreKeptForTheNextRun()
    {
        using var data = new TempFolder();
        // The first app is disposed before the second opens the same folder, so whatever the
        // second one shows was read from disk.
        using (var app = new TestApp(options => options with { DataDirectory = data.PathOf("data") }))
        {
            app.StartLobby();
            // Sound has to be heard first, or the silence checked later would prove nothing.
            app.RunUntil(() => IsAudible(app));
            app.TapWhenReady("OpenSettings");

            app.TapWhenReady("Languages/German");
            Assert.Equal(("Einstellungen", "Entdecken"), (app.TextOf("Settings/Panel/Ribbon"), app.TextOf("Explore")));

            app.TapWhenReady("Pause");
            // Gives the sound a second to die away before silence is demanded.
            app.Listen(seconds: 1);
            Assert.Equal((0, false), (Time.Scale, IsAudible(app)));
            app.TapWhenReady("Pause");
            Assert.Equal((1, true), (Time.Scale, IsAudible(app)));

            var slider = app.Find("Setting/Music").Transform.WorldRect;
            // Ends 50 units beyond the slider's left edge, so that the value reaches exactly 0,
            // which the next run must read back.
            app.Drag(slider.Center, slider.Min - new Vector2(50, 0));
            app.Listen(seconds: 1);
            Assert.False(IsAudible(app));
        }

        using var next = new TestApp(options => options with { DataDirectory = data.PathOf("data") });
        next.StartLobby();
        next.TapWhenReady("OpenSettings");
        Assert.Equal((0, 1), (next.WaitFor("Setting/Music").Get<Slider>()!.Value, next.Find("Setting/Effects").Get<Slider>()!.Value));
        Assert.Equal("Entdecken", next.TextOf("Explore"));
    }

    [Fact]
    public void ARestartLeavesNothingOfTheOldModuleBehind()
    {
        using var server = new FaultServer();
        using var app = new TestApp();
        // Requests stay unanswered, so the restart happens while they are still open.
        server.Always(_ => Reply.Stall);
        app.StartLobby(server.Url);
        VisitEverything(app);
        var module = WatchModule();

        app.TapWhenReady("OpenSettings");
        app.TapWhenReady("Pause");
        app.TapWhenReady("Restart");
        // The first question is declined and the second accepted, so the dialogue must still work
        // after a refusal.
        app.TapWhenReady("Cancel");
        app.TapWhenReady("Restart");
        app.TapWhenReady("Ok");
        app.AwaitLobby(TestApp.FrameSeconds);

        // The pause had set the scale to 0, and it is global state that a restart must put back.
        Assert.Equal(1, Time.Scale);
        Assert.Equal("Explore", app.TextOf("Explore"));
        Assert.True(Garbage.IsCollected(module));
    }

    [Fact]
    public void AShutdownEmptiesTheTableSlotAndDropsTheSocketClient()
    {
        using var app = new TestApp();
        app.StartLobby();
        // Both are there before the shutdown, so finding them null afterwards means that it
        // cleared them.
        Assert.All(Held(), Assert.NotNull);

        GameLauncher.Builder.OnShutdown();

        Assert.All(Held(), Assert.Null);

        static object?[] Held() => [GameApp.Table.GetITableManager(), GameApp.SocketNet];
    }

    [Fact]
    public void EveryTextIsThereInEveryLanguageWithTheSameArguments()
    {
        var lenient = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        // Merges the files into one table from text key to its versions by language. ToDictionary
        // throws on a repeated key, so the same text in two files fails the test too.
        var texts = Directory.GetFiles(Path.Combine(LobbySite.Content, "Assets/_Resources/Tables/Texts"))
            .SelectMany(file => JsonNode.Parse(File.ReadAllText(file), null, lenient)!["TextTable"]!["Texts"]!.AsObject())
            .ToDictionary(text => text.Key, text => text.Value!.AsObject());
        var languages = Enum.GetValues<LanguageType>().Except([LanguageType.Normal]).Select(new LanguageDataModule().GetLanguageAbbr);

        Assert.All(texts, text =>
        {
            // Both sides are sorted, so only a missing or a surplus language fails, not the order
            // in the file.
            Assert.Equal(languages.Order(), text.Value.Select(version => version.Key).Order());
            // Languages may order their arguments differently: "{0} of {1}" and "{1}: {0}" both
            // reduce to "{0{1". A version that drops or repeats one reduces to something else and
            // leaves two distinct results.
            Assert.Single(text.Value.Select(version => ArgumentsOf((string)version.Value!)).Distinct());
        });

        // Searches the prefabs as plain text for captions that name a text by its id; the pattern
        // stops at the first closing brace, so it cannot run on into another object.
        var named = Directory.GetFiles(LobbySite.Content, "*.prefab", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), "\"Caption\": {[^}]*\"Id\": \"([^\"]+)\""));
        Assert.All(named, match => Assert.Contains(match.Groups[1].Value, texts));

        static string ArgumentsOf(string text) => string.Concat(Regex.Matches(text, @"\{\d").Select(match => match.Value).Order());
    }

    /// <summary>
    /// Not inlined, so that no strong reference to the type stays behind in the caller's frame and
    /// keeps the old module loaded.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WatchModule() => new(GameApp.State.GetCurrentState()!.GetType());

    /// <summary>
    /// One reading may be zero even while music plays, so up to 50 are taken. The first that
    /// differs from zero answers true; silence needs all 50.
    /// </summary>
    private static bool IsAudible(TestApp app) => Enumerable.Range(0, 50).Any(_ => app.Listen() != 0);

    private static void VisitEverything(TestApp app) => new LobbyTour(app) { OpensPopUps = false }.Run();
}
