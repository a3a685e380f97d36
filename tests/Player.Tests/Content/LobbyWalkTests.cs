using System.Diagnostics;
using Engine;
using TestSupport;

namespace Player.Tests.Content;

/// <summary>
/// Walks the published player through the whole lobby. A headless twin goes ahead on a <see cref="LobbyTour"/>: it tells where
/// to click, and which words must then stand where in the window. The pictures go to <c>artifacts/screenshots/walk</c>.
/// </summary>
public sealed class LobbyWalkTests
{
    /// <summary>A screen must stay, which also outlasts the time in which a button refuses a second click.</summary>
    private static readonly TimeSpan s_stay = TimeSpan.FromSeconds(0.5);

    private static readonly string s_pictures = Repository.PathOf("artifacts/screenshots/walk");

    private readonly List<string> _screens = [];

    [Fact(Explicit = true)]
    public void EveryTabExhibitAndPopUpOpensByPointerAndShowsItsWords()
    {
        if (Directory.Exists(s_pictures))
            Directory.Delete(s_pictures, recursive: true);

        using var backend = new BackendProcess(Published.Site);
        using var twinsBackend = new BackendProcess();
        using var twin = new TestApp();
        using var window = new PlayerWindow(new PlayerLaunch
        {
            Command = [Published.Player],
            Arguments = ["--update-url", backend.Url, "--system-language", "en"],
        });
        twin.StartLobby(twinsBackend.Url);
        window.WaitForLine(LobbySite.ReadyLine);
        See(window, "Start", twin.Find("HomeWindow"));

        var tour = new LobbyTour(twin);
        tour.Acting += input => Repeat(window, input);
        tour.Shown += (name, screen) => See(window, name, screen);
        tour.Run();

        Assert.Equal(0, window.Player.Quit());
    }

    private static void Repeat(PlayerWindow window, InputEvent input)
    {
        if (input.Kind == InputKind.Wheel)
            window.TurnWheel(input.Position.X, input.Position.Y, (int)input.Scroll.Y);
        else
            window.Click(input.Position.X, input.Position.Y);
    }

    private void See(PlayerWindow window, string name, Entity screen)
    {
        var words = Words.On(screen);
        Assert.True(words.Count > 0, $"{name} is blank.");

        Screenshot? shot = null;
        var shownFor = new Stopwatch();
        window.Player.WaitUntil(
            () =>
            {
                // More than half by length, since some words move, or tell a time or a chance number.
                shot = window.Display.Capture();
                if (words.Sum(word => word.AreIn(shot) ? word.Box.Width : -word.Box.Width) > 0)
                    shownFor.Start();
                else
                    shownFor.Reset();
                return shownFor.Elapsed > s_stay;
            },
            () => $"{name} lacks {string.Join(", ", words.Where(word => !word.AreIn(shot!)))}. "
                + $"See {shot!.Save($"{s_pictures}/failed.png")}.");

        if (!_screens.Contains(name))
        {
            _screens.Add(name);
            shot!.Save($"{s_pictures}/{_screens.Count:00}-{name}.png");
        }

        Assert.Empty(window.Player.TakeFailures());
    }
}
