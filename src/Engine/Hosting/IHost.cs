namespace Engine;

/// <summary>What gives a world its frames and, if it can, shows them. Dispose it after the world.</summary>
public interface IHost : IDisposable
{
    /// <summary>The drawing surface's size in real pixels, for <see cref="WorldOptions"/>.</summary>
    (int Width, int Height) PixelSize { get; }

    /// <summary>What draws, for <see cref="Device.GraphicsName"/>.</summary>
    string GraphicsName { get; }

    /// <summary>Runs frames until the world is asked to quit.</summary>
    void Run(World world);
}
