/*
 * Plays the ad flow in a real window by clicking fixed points and waiting for log lines and pixel
 * colours. ShowAd starts from the game's colour and ends on the ad's, and CloseAd leaves from
 * there, so they have to be called in pairs.
 */
using TestSupport;

namespace Player.Tests;

public class AdWindowTests
{
    private const string Loaded = " onLoad: HouseAds";

    private static readonly (float X, float Y, string Color) s_game = (20, 300, "#804000");
    private static readonly (float X, float Y, string Color) s_ad = (20, 300, "#0E3B46");

    [Fact]
    public void AfterConsentAWatchedAdPaysOnceAndOneClosedEarlyPaysNothing()
    {
        using var window = new PlayerWindow("Ads");
        window.WaitForLine(Loaded);
        window.WaitFor(shot => shot[300, 800].G > 150).Save("ads-consent.png");
        window.Click(540, 800);

        ShowAd(window);
        window.Click(540, 520);
        window.WaitForLine("Ad clicked");
        window.WaitForLine("Paid, coins 1");
        window.Display.Capture().Save("ads-watched.png");
        CloseAd(window, loadsSoFar: 2);

        ShowAd(window);
        CloseAd(window, loadsSoFar: 3);
        // Checked after the second ad has closed, so a late or second payment would count here.
        Assert.Single(window.Player.Lines, line => line.StartsWith("Paid", StringComparison.Ordinal));

        window.Click(1030, 50);
        window.WaitForColors((20, 300, "#15171F")).Save("ads-inspector.png");
        window.Click(540, 140);
        window.WaitForColors(s_game);
    }

    private static void ShowAd(PlayerWindow window)
    {
        window.WaitForColors(s_game);
        window.Click(540, 1200);
        window.WaitForLine("Ad shown");
        window.WaitForColors(s_ad);
    }

    /// <summary>
    /// Both closings expect one coin, as the second ad pays nothing. loadsSoFar includes the load
    /// at start-up, so it is 2 after the first closing and 3 after the second.
    /// </summary>
    private static void CloseAd(PlayerWindow window, int loadsSoFar)
    {
        window.Click(990, 1750);
        window.WaitForLine("Ad closed, coins 1");
        window.Player.WaitUntil(() => window.Player.Lines.Count(line => line.EndsWith(Loaded)) == loadsSoFar, () => "No next ad came.");
    }
}
