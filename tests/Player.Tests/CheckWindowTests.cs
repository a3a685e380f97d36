/*
 * Leads the start-up check through refused, failing and stalled replies from a local test site,
 * and judges it by log lines and pixels. The constructor prepares a private copy of the player,
 * which Open then launches against that site. SeeTip compares each tip with the pixels of the one
 * before, kept in _lastMessage, so tips have to be looked at in the order they appear.
 */
using Engine;
using Framework.Logic.Modules;
using TestSupport;

namespace Player.Tests;

/// <summary>The start-up check in a real window. Each picture is kept in <c>artifacts/screenshots</c> for a look.</summary>
public sealed class CheckWindowTests : IDisposable
{
    private const string VersionPath = "/GoogleStore_Debug/Version.maggic";
    private const string BigAsset = "Assets/Big/noise.bytes";

    private static readonly Rect s_message = new(160, 760, 760, 320);
    /// <summary>
    /// Reaches 60 pixels past the message at the left and right and 15 above and below, to catch
    /// text that spills out.
    /// </summary>
    private static readonly Rect s_aroundMessage = new(100, 745, 880, 350);
    private static readonly Rect s_okButton = new(340, 613, 400, 124);
    private static readonly Rect s_bar = new(115, 168, 850, 48);

    private readonly TestSite _site = new();
    private readonly PlayerCopy _player = new();
    private Color32[] _lastMessage = [];

    public CheckWindowTests()
    {
        var options = _site.Options(new WorldOptions { DataDirectory = "", ContentDirectory = "" });
        _player.Write($"../{AssetSystem.PublicKeyFile}", options.ContentKey!);

        // The test answers a tip faster than any player, which the button would take for a bounce.
        string window = File.ReadAllText(Repository.PathOf("content/UI/CheckAssets.prefab"));
        // The replacement goes by exact text, so the prefab has to keep this spelling and spacing
        // for the interval to become 0.
        _player.Write("UI/CheckAssets.prefab", window.Replace("\"CustomButton\": {", "\"CustomButton\": { \"m_intervals\": 0,"));
    }

    public void Dispose()
    {
        _player.Dispose();
        _site.Dispose();
    }

    [Theory]
    [InlineData(LanguageType.Arabic)]
    [InlineData(LanguageType.ChineseSimplified)]
    public void OkLeadsThroughBothFailuresAndThePromptToTheGame(LanguageType language)
    {
        // 3 << 20 is 3,145,728 bytes. Random bytes hardly compress, so stopping after half of them
        // leaves the download visibly unfinished.
        byte[] noise = new byte[3 << 20];
        new Random(1).NextBytes(noise);
        foreach (var (address, bytes) in TestModule.Files.Append((BigAsset, noise)))
            _site.Add(address, bytes);
        _site.Publish();
        var halfWay = Reply.File(_site.BytesOf(BigAsset)) with { StallAfter = noise.Length / 2 };
        _site.Server.Once(_site.PathOf(BigAsset), halfWay);
        _site.Server.Once("/content/catalog", Reply.Text("Busy", 503));
        _site.Server.On(VersionPath, Reply.Text("1.0.0"));
        // Set before the window opens, so that the first version request fails. It is lifted
        // before OK is clicked, and the retry then gets as far as the 503 for the catalog.
        _site.Server.Admission = Admission.Refuse;
        using var window = Open(language);

        SeeTip(window, "失败原因 : -410", $"{language}-version-failed");
        Assert.Single(window.Player.TakeFailures());
        _site.Server.Admission = Admission.Accept;
        ClickOk(window);

        SeeTip(window, "finished : False", $"{language}-content-failed");
        ClickOk(window);

        SeeTip(window, "请弹出提示框", $"{language}-prompt");
        // Nothing may be downloaded before the player agrees to the prompt.
        Assert.Empty(_site.BundleRequests);
        ClickOk(window);

        // The stalled reply holds the bar still for the picture: gold must span more than 382 and
        // less than 765 of its 850 pixels.
        window.WaitFor(shot => !ShowsTip(shot) && shot.Extent(s_bar, IsGold).Width / s_bar.Width is > 0.45f and < 0.9f)
            .Save($"check-{language}-downloading.png");
        // Breaks the stalled transfer. Its reply was set for one request only, so the next try
        // gets the whole file.
        _site.Server.ResetConnections();
        window.WaitForLine("onEnter StateName = 100");
    }

    [Theory]
    [InlineData(LanguageType.Arabic)]
    [InlineData(LanguageType.ChineseSimplified)]
    public void AnOutdatedAppShowsTheUpdateTip(LanguageType language)
    {
        _site.Server.On(VersionPath, Reply.Text("99.0"));
        using var window = Open(language);

        SeeTip(window, "需要升级App", $"{language}-outdated");

        Assert.Single(window.Player.TakeFailures());
    }

    private static bool IsGold(Color32 color) => color is { R: > 220, G: > 140, B: < 150 };

    private static bool IsWhite(Color32 color) => color is { R: > 200, G: > 200, B: > 200 };

    /// <summary>
    /// Samples the button at x = 540 - 150 = 390, inside its left edge at 340 and away from the
    /// centre.
    /// </summary>
    private static bool ShowsTip(Screenshot shot) => IsGold(shot[s_okButton.Center.X - 150, s_okButton.Center.Y]);

    private static void ClickOk(PlayerWindow window) => window.Click(s_okButton.Center.X, s_okButton.Center.Y);

    private PlayerWindow Open(LanguageType language)
    {
        // The language has to be on disk before the launch, as the player is given this data
        // directory to start with.
        Directory.CreateDirectory(_site.DataDirectory);
        File.WriteAllText(
            Path.Combine(_site.DataDirectory, "preferences.json"),
            $$"""{ "{{LocalDataName.CURRENTLANGUAGETYPEKEY}}": { "int": {{(int)language}} } }""");
        return new PlayerWindow(new PlayerLaunch
        {
            Command = _player.Command,
            Arguments = ["--update-url", _site.Server.Url, "--data-dir", _site.DataDirectory, "--network", "carrier"],
        });
    }

    /// <summary>Waits for a tip with another text than the last, and checks that the text is there and keeps to its place.</summary>
    private void SeeTip(PlayerWindow window, string logLine, string name)
    {
        window.WaitForLine(logLine);
        // The previous tip may still be on screen after the log line, and its button looks the
        // same, so the message pixels must differ too. Two tips in a row with the same text would
        // never pass.
        var tip = window.WaitFor(shot => ShowsTip(shot) && !shot.In(s_message).SequenceEqual(_lastMessage));
        tip.Save($"check-{name}.png");
        _lastMessage = [.. tip.In(s_message)];

        // At least 300 white pixels show that there is text, and at most a quarter of the 760 *
        // 320 area, 60,800, that it isn't a white patch.
        Assert.InRange(tip.Count(s_message, IsWhite), 300, _lastMessage.Length / 4);
        // Equal counts mean that no white lies in the margin around the message.
        Assert.Equal(tip.Count(s_message, IsWhite), tip.Count(s_aroundMessage, IsWhite));
    }
}
