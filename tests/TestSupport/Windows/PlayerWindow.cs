using System.Runtime.CompilerServices;
using Engine;

namespace TestSupport;

/// <summary>
/// The real player in a window that fills a display of its own. Places are given as the engine gives them: 1080 units wide,
/// y up from the lower left. Wait for a log line or a picture before the first input, and after each for its effect.
/// </summary>
public sealed partial class PlayerWindow : IDisposable
{
    private readonly int _width;
    private readonly int _height;

    /// <param name="fixture">A folder under <c>tests/Fixtures/Content</c>.</param>
    public PlayerWindow(string fixture)
        : this(new PlayerLaunch { Fixture = fixture })
    {
    }

    /// <param name="display">The display's size, the window's when null. Input is placed for a window that fills the display.</param>
    public PlayerWindow(PlayerLaunch launch, int width = 540, int height = 960, (int Width, int Height)? display = null)
    {
        (_width, _height) = (width, height);
        Display = new VirtualDisplay(display?.Width ?? width, display?.Height ?? height);
        try
        {
            Player = new PlayerProcess(launch with { Arguments = ["--size", $"{width}x{height}", .. launch.Arguments] }, Display);
        }
        catch
        {
            Display.Dispose();
            throw;
        }
    }

    public VirtualDisplay Display { get; }

    public PlayerProcess Player { get; }

    /// <inheritdoc cref="PlayerProcess.WaitForLine"/>
    public string WaitForLine(string text) => Player.WaitForLine(text);

    /// <summary>Answers the first picture for which the condition holds. If none comes, the last is saved for a look.</summary>
    public Screenshot WaitFor(Func<Screenshot, bool> condition, [CallerArgumentExpression(nameof(condition))] string wanted = "") =>
        WaitFor(condition, _ => $"The window never showed {wanted}.");

    /// <summary>Waits until every place has its colour, given as "#RRGGBB", all in one picture.</summary>
    public Screenshot WaitForColors(params (float X, float Y, string Color)[] expected)
    {
        return WaitFor(shot => !Misses(shot).Any(), shot => string.Join(' ', Misses(shot)));

        IEnumerable<string> Misses(Screenshot shot) =>
            from place in expected
            let seen = shot[place.X, place.Y]
            where !Screenshot.AreAlike(seen, Color32.TryParse(place.Color, out var color) ? color : throw new FormatException(place.Color))
            select $"At {place.X},{place.Y} is #{seen.R:X2}{seen.G:X2}{seen.B:X2}, not {place.Color}.";
    }

    public void Dispose()
    {
        using (Display)
            Player.Dispose();
    }

    private Screenshot WaitFor(Func<Screenshot, bool> condition, Func<Screenshot, string> complaint)
    {
        Screenshot? shot = null;

        // The second picture is taken for the caller, because the first may have caught a frame half put on the display.
        Player.WaitUntil(
            () => condition(shot = Display.Capture()) && condition(shot = Display.Capture()),
            () => $"{complaint(shot!)} See {shot!.Save($"failed-{Player.Id}.png")}.");
        return shot!;
    }
}
