using Engine;
using TestSupport;

namespace Player.Tests;

public sealed class EffectDrawingTests
{
    [Fact]
    public void EachEffectChangesWhatIsDrawnForItsOwnRenderer()
    {
        using var window = new PlayerWindow("Effects");

        // A shader that does not compile is reported with its line, once, and the standard one draws in its place.
        Assert.Contains(":4(", window.WaitForLine("The shader 'Broken' does not compile"));
        window.WaitForColors((600, 700, "#FFFFFF"), (100, 1800, "#008000"), (770, 1800, "#008000"), (200, 1500, "#000080"));

        window.PressKey("space");

        var shot = window.WaitForColors(
            (100, 1800, "#804000"),
            (300, 1800, "#002000"),
            (500, 1800, "#004000"),
            (700, 1800, "#008000"),
            (900, 1800, "#008000"),
            (200, 1500, "#800080"));
        shot.Save("effects.png");
        Assert.InRange(shot[770, 1800].B, 150, 255);
        Assert.Equal(0, shot[970, 1800].B);

        // Tiled twice and shifted by a stripe, while the renderer that shares the material is neither.
        window.WaitForColors((525, 1500, "#0000FF"), (575, 1500, "#FF0000"), (625, 1500, "#0000FF"));
        window.WaitForColors((825, 1500, "#FF0000"), (875, 1500, "#FF0000"));
        window.WaitForColors((200, 700, "#FF00FF"), (275, 700, "#7D007D"), (340, 840, "#000000"));

        var bolt = BoltIn(shot);
        Assert.InRange(bolt.Width, 880, 1080);
        window.WaitFor(later => BoltIn(later) != bolt);
        Assert.Single(window.Player.TakeFailures());
    }

    private static Rect BoltIn(Screenshot shot) => shot.Extent(new Rect(0, 880, 1080, 440), pixel => pixel == new Color32(255, 255, 0));
}
