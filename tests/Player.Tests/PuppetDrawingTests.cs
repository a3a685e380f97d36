using Engine;
using TestSupport;

namespace Player.Tests;

public sealed class PuppetDrawingTests
{
    [Fact]
    public void ReplacedSlotsAndEffectsChangeWhatIsDrawnOfACharacter()
    {
        using var window = new PlayerWindow("Puppets");
        window.WaitForColors(
            (200, 900, "#008000"), (200, 1030, "#0000FF"), (235, 1030, "#000000"), (500, 1030, "#0000FF"), (900, 300, "#000000"));

        window.PressKey("space");

        // The new picture has its own size and pivot, repacked or not, and a character that shares the rig keeps the old one.
        foreach (int x in (int[])[200, 500])
        {
            window.WaitForColors(
                (x, 900, "#008000"), (x, 975, "#000000"), (x + 35, 1030, "#FF0000"), (x - 35, 1170, "#FFFF00"), (x + 60, 1030, "#000000"));
        }

        window.WaitForColors((800, 1030, "#0000FF"), (800, 1170, "#000000"));

        // Flash, fade, brightness and tint, on the body and on what the hand holds.
        var shot = window.WaitForColors(
            (100, 300, "#804000"), (100, 570, "#FF8000"),
            (300, 300, "#002000"), (300, 570, "#404000"),
            (500, 300, "#004000"), (500, 430, "#000080"),
            (900, 300, "#00FF00"), (900, 430, "#0000FF"));
        shot.Save("puppets.png");

        // The frame counter, 300 below the top.
        var counter = shot.Extent(new Rect(0, 1300, 1080, 620), pixel => pixel is { R: 0, G: > 128, B: 0 });
        Assert.InRange(counter.YMax, 1590, 1620);
        Assert.InRange(counter.Width, 100, 220);
    }
}
