/*
 * Drives the lobby through a real player window by clicks at fixed positions, and judges each step
 * by how much gold a region shows or by lines the player prints. Each wait confirms that a screen
 * has come before the next click falls on it.
 */
using Engine;
using TestSupport;

namespace Player.Tests;

public sealed class LobbyWindowTests
{
    private static readonly Rect s_logo = new(280, 1450, 520, 140);
    private static readonly Rect s_settingsRibbon = new(320, 1620, 440, 90);
    private static readonly Rect s_dialogRibbon = new(320, 1180, 440, 90);

    [Fact]
    public void TheLobbyArrivesFromTheUpdateSiteAndRestartsFromItsSettings()
    {
        using var site = new FaultServer();
        site.ServeFolder(LobbySite.Folder);
        using var window = new PlayerWindow(new PlayerLaunch { Arguments = ["--update-url", site.Url] });
        window.WaitForLine("Lobby ready");
        window.WaitFor(shot => IsMostlyGold(shot, s_logo));

        window.Click(994, 1838);
        window.WaitFor(shot => IsMostlyGold(shot, s_settingsRibbon));
        window.Click(540, 440);
        window.WaitFor(shot => IsMostlyGold(shot, s_dialogRibbon) && !IsMostlyGold(shot, s_settingsRibbon));
        window.Click(750, 830);

        // The first start has already printed this line, so the restart shows as a second one in
        // the same player's output.
        window.Player.WaitUntil(() => window.Player.Lines.Count(line => line == "Lobby ready") == 2, () => "The lobby did not come back.");
        window.WaitFor(shot => IsMostlyGold(shot, s_logo));
        Assert.Equal(0, window.Player.Quit());
    }

    /// <summary>
    /// The division rounds down: of 100 pixels, 34 must be gold.
    /// </summary>
    private static bool IsMostlyGold(Screenshot shot, Rect area) =>
        shot.Count(area, color => color is { R: > 240, G: > 150, B: < 190 }) > shot.In(area).Count() / 3;
}
