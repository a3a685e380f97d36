using TestSupport;

namespace Player.Tests;

/// <summary>One window on the drawing fixture, shared by the tests of a class.</summary>
public sealed class DrawingScene : IDisposable
{
    public PlayerWindow Window { get; } = new("Drawing");

    /// <summary>The picture once its first and its last rows are there.</summary>
    public Screenshot Drawn => Window.WaitFor(shot => shot[50, 1870].R > 200 && shot.In(new(40, 60, 200, 70)).Any(pixel => pixel.R > 100));

    public void Dispose() => Window.Dispose();
}
