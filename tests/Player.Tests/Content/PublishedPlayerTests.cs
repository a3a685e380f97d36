/*
 * Starts the published player against a web server that serves the published site, once headless
 * and once in a window, and waits for the lobby's ready line before asking it to quit with code 0.
 */
using TestSupport;

namespace Player.Tests.Content;

/// <summary>Needs the output of <c>./publish</c>, so only <c>.ci/run</c> asks for these.</summary>
public sealed class PublishedPlayerTests : IDisposable
{
    private readonly Nginx _site = new(Published.Site);

    public void Dispose() => _site.Dispose();

    [Fact(Explicit = true)]
    public void ItReachesTheLobbyHeadless()
    {
        using var player = new PlayerProcess(Launch("--headless"));

        player.WaitForLine("资源需要下载");
        player.WaitForLine("Lobby ready");
        Assert.Equal(0, player.Quit());
    }

    [Fact(Explicit = true)]
    public void ItReachesTheLobbyInAWindow()
    {
        using var window = new PlayerWindow(Launch());

        window.WaitForLine("Lobby ready");
        // The ready line says nothing about drawing. A window of one plain colour would show these
        // two points alike and time out here.
        window.WaitFor(shot => !Screenshot.AreAlike(shot[540, 100], shot[540, 1100]));
        Assert.Equal(0, window.Player.Quit());
    }

    private PlayerLaunch Launch(params string[] arguments) =>
        new() { Command = [Published.Player], Arguments = ["--update-url", _site.Url, .. arguments] };
}
