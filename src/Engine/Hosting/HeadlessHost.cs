namespace Engine;

/// <summary>Runs a world in real time without a window: nothing is drawn and no input arrives.</summary>
public sealed class HeadlessHost((int Width, int Height)? size = null) : IHost
{
    public (int Width, int Height) PixelSize { get; } = size ?? (1080, 1920);

    public string GraphicsName => "None";

    public void Run(World world)
    {
        var pacer = new FramePacer();
        while (!world.QuitRequested)
        {
            world.RunFrame();
            pacer.AwaitNextFrame(FramePacer.StandardRate, world);
        }
    }

    public void Dispose()
    {
    }
}
