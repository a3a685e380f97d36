using TestSupport;

namespace Player.Tests;

/// <summary>The window draws a frame only when its picture changes, so what takes the picture away must bring a new frame.</summary>
public sealed class RedrawTests
{
    // Places of the drawing fixture that nothing there changes: a blue, a red, a yellow and a green pixel.
    private static readonly (float X, float Y, string Color)[] s_still =
        [(70, 1480, "#0000FF"), (180, 1480, "#FF0000"), (80, 1654, "#FFFF00"), (80, 1866, "#00FF00")];

    [Fact]
    public void AStillWindowIsDrawnAgainWhenRestoredResizedOrChanged()
    {
        using var window = new PlayerWindow("Drawing");
        window.WaitForColors(s_still);

        window.Minimise();
        window.WaitFor(shot => shot[70, 1480] is { R: 0, G: 0, B: 0 });
        window.Restore();
        window.WaitForColors(s_still);

        window.Resize(270, 480);
        window.WaitFor(shot => shot[70, 1480] is { R: 0, G: 0, B: 0 });
        window.Resize(540, 960);
        window.WaitForColors(s_still);

        // A press changes the picture of a window at rest, and the pointer's leaving after the release changes it back.
        window.Press(240, 1260);
        window.WaitForColors((60, 1260, "#0061C2"));
        window.Release();
        window.MovePointer(900, 100);
        window.WaitForColors([(60, 1260, "#0080FF"), .. s_still]);
    }
}
