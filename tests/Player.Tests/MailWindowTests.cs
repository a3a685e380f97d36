/*
 * Takes one mail to claimed against a running back end, then stops that back end and checks that
 * the screen offers a retry. The player keeps the address it was started with, so the successor
 * must listen on the same port for the retry to reach it. Progress is read from the hue of small
 * regions, and each wait holds back the next click until its screen is there.
 */
using Engine;
using TestSupport;

namespace Player.Tests;

public sealed class MailWindowTests
{
    private static readonly Rect s_firstRowsDot = new(178, 1396, 16, 16);
    private static readonly Rect s_firstRowsTick = new(162, 1296, 40, 40);
    private static readonly Rect s_lettersButton = new(360, 610, 40, 60);
    private static readonly Rect s_retryButton = new(360, 650, 40, 50);

    [Fact]
    public void AMailStaysClaimedAndTheScreenRecoversFromABackEndThatIsDown()
    {
        using var backend = new BackendProcess(LobbySite.Folder);
        using var window = new PlayerWindow(new PlayerLaunch { Arguments = ["--update-url", backend.Url] });
        window.WaitForLine("Lobby ready");

        window.ClickTab("MailTab");
        window.WaitFor(shot => IsMostly(shot, s_firstRowsDot, IsRed));
        window.Click(540, 1330);
        window.WaitFor(shot => IsMostly(shot, s_lettersButton, IsGreen));
        window.Click(540, 640);
        window.WaitFor(shot => IsMostly(shot, s_lettersButton, IsRed));
        window.Click(970, 1375);
        window.WaitFor(shot => IsMostly(shot, s_firstRowsTick, IsGreen));

        window.Click(976, 1660);
        // The line with the claimed flag must also name the list request, so the claim is seen
        // beyond what the screen draws.
        Assert.Contains("mails/list", window.WaitForLine("\"claimed\":true"));
        window.WaitFor(shot => IsMostly(shot, s_firstRowsTick, IsGreen));

        backend.Stop();
        window.Click(60, 95);
        // The tick's going shows that the list has left the screen before the tab is clicked
        // again.
        window.WaitFor(shot => !IsMostly(shot, s_firstRowsTick, IsGreen));
        window.ClickTab("MailTab");
        window.WaitFor(shot => IsMostly(shot, s_retryButton, IsBlue));

        // A new back end has forgotten the claim.
        using var successor = new BackendProcess(LobbySite.Folder, new Uri(backend.Url).Port);
        window.Click(540, 680);
        window.WaitFor(shot => IsMostly(shot, s_firstRowsDot, IsRed));
    }

    private static bool IsMostly(Screenshot shot, Rect area, Func<Color32, bool> hue) => shot.Count(area, hue) > shot.In(area).Count() / 2;

    private static bool IsRed(Color32 color) => color is { R: > 200, G: < 150 };

    /// <summary>
    /// Green is judged by its lead over the other channels: (100, 145, 130) passes, while any grey
    /// fails.
    /// </summary>
    private static bool IsGreen(Color32 color) => color.G > color.R + 40 && color.G > color.B + 10;

    private static bool IsBlue(Color32 color) => color is { R: < 130, G: > 120, B: > 220 };
}
