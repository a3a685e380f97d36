using TestSupport;

namespace Player.Tests;

public sealed class ParticleDrawingTests
{
    private const string Green = "#00FF00";
    private const string Black = "#000000";

    [Fact]
    public void ParticlesAreSortedAndClippedLikeOtherGraphics()
    {
        using var window = new PlayerWindow("Particles");

        // Between two siblings, and through the scene renderer between two canvases.
        window.WaitForColors((50, 1600, "#0000FF"), (150, 1600, Green), (350, 1600, "#FF0000"), (350, 1730, Green));
        window.WaitForColors((600, 1600, "#0000FF"), (700, 1600, Green), (900, 1600, "#FF0000"), (900, 1730, Green));

        // Inside a rectangle and inside a disc.
        window.WaitForColors((320, 1170, Green), (340, 1100, Black), (250, 1190, Black));
        window.WaitForColors((800, 1100, Green), (890, 1100, Green), (910, 1210, Black), (935, 1100, Black));

        // The second tile of a sheet, and a particle stretched along its way.
        window.WaitForColors((200, 600, "#0000FF"), (300, 600, "#0000FF"));
        window.WaitForColors((650, 600, Green), (950, 600, Green), (800, 640, Black));
    }
}
