using Engine;
using TestSupport;

namespace Player.Tests;

/// <summary>A window that the game asks for and cannot have ends in words on the screen, not in a frozen one.</summary>
public sealed class WindowFailureTests : IDisposable
{
    private const string VersionFailure = "App Update 检查失败失败原因 : -410";

    private static readonly Rect s_message = new(130, 700, 820, 500);

    private readonly FaultServer _emptySite = new();

    public void Dispose() => _emptySite.Dispose();

    [Fact]
    public void AMisspeltAddressIsShownOverEverythingWithWhereItWasLookedFor()
    {
        using var window = new PlayerWindow(new PlayerLaunch { Fixture = "WrongWindow", Arguments = ["--update-url", _emptySite.Url] });

        string line = window.WaitForLine("Window 100 cannot be opened.");
        // Before the content is up to date only the player's own folder is there to look in.
        Assert.Matches("No Entity is found for \"Assets/_Resources/UI/Tpa.prefab\" in /.+/content\\.$", line);
        window.WaitFor(shot => shot.Count(s_message, IsLight) > 1000).Save("window-failure.png");

        // The empty site has no version file either, which the start-up check reports too, before the window's failure or after it.
        window.Player.WaitUntil(
            () => window.Player.Lines.Any(logged => logged.Contains(VersionFailure, StringComparison.Ordinal)),
            () => "The start-up check never reported the missing version file.");
        var failures = window.Player.TakeFailures();
        Assert.Contains(line, failures);
        Assert.Contains(failures, failure => failure.Contains(VersionFailure, StringComparison.Ordinal));
    }

    private static bool IsLight(Color32 color) => color is { R: > 200, G: > 200, B: > 200 };
}
