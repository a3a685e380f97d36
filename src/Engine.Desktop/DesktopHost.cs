using SDL;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>Runs a world in a window, with sound. Minimised, the world is paused: not drawn or heard, and given few frames.</summary>
public sealed class DesktopHost : IHost
{
    // Enough for downloads and connections to carry on.
    private const double PausedRate = 10;

    private readonly GlWindow _window;
    private readonly GlRenderer _renderer;

    /// <summary>
    /// Connects to the display before the window is made. Started beside threads that are busy loading, as the player's preloads
    /// are, the connection took twice as long (docs/performance.md), so a host's maker may do this first.
    /// </summary>
    /// <exception cref="HostException">There is no display.</exception>
    public static void ConnectDisplay() => GlWindow.StartVideo();

    /// <summary>The size of the window that a host asked for no size makes, once the display is connected.</summary>
    public static (int Width, int Height) SizeThatFits() => GlWindow.SizeThatFits();

    /// <param name="size">Null for an upright window that fits the display.</param>
    /// <exception cref="HostException">There is no display or no OpenGL driver.</exception>
    public DesktopHost(string title, (int Width, int Height)? size)
    {
        _window = new GlWindow(title, size);
        _renderer = new GlRenderer(_window.Gl);
    }

    public (int Width, int Height) PixelSize => _window.PixelSize;

    public string GraphicsName => _window.Gl.GetStringS(StringName.Renderer);

    public void Run(World world)
    {
        using var sound = new SoundDevice(world.Service<SoundMix>());
        var input = new WindowInput(_window, world.Service<InputQueue>());
        var pacer = new FramePacer();
        world.Provide<Clipboard>(new SystemClipboard());

        // Some drivers accept vsync and do not wait, so the cap stays, just above the display's rate.
        double rate = _window.TryEnableVsync() && _window.RefreshRate > 0 ? _window.RefreshRate * 1.02 : FramePacer.StandardRate;
        var queue = world.Service<RenderQueue>();
        while (!world.QuitRequested)
        {
            PollEvents(world, input, queue.Shown);
            var viewport = Viewport.Fit(_window.PixelSize);
            Screen.PixelScale = viewport.Scale;
            world.RunFrame();
            input.FollowTypingArea();

            // A frame that would draw the same pixels is not drawn: the window keeps showing the last one.
            if (!world.IsPaused && queue.Collect() is var commands && queue.Shown.Changed(commands, _window.PixelSize))
            {
                _renderer.Draw(commands, viewport);
                _window.Present();
            }

            // Minimised, the window keeps to its slow rate whatever arrives.
            pacer.AwaitNextFrame(world.IsPaused ? PausedRate : rate, world.IsPaused ? null : world);
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }

    private static unsafe void PollEvents(World world, WindowInput input, ShownFrame shown)
    {
        SDL_Event happened;
        while (SDL3.SDL_PollEvent(&happened))
        {
            switch (happened.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    world.RequestQuit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    world.SetFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    world.SetFocus(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                    world.SetPaused(true);
                    shown.Forget();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                    world.SetPaused(false);
                    shown.Forget();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED:
                    // What covered the window or hid it took its picture with it.
                    shown.Forget();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    shown.Forget();
                    break;
                default:
                    input.Take(happened);
                    break;
            }
        }
    }
}
