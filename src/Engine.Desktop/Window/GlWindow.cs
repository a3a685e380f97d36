using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>A resizable window that keeps its shape, with an OpenGL 3.3 context that is current on the thread that made it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const int SmallestSide = 90;

    private readonly SDL_GLContextState* _context;

    /// <param name="size">Null for an upright window that fits the display.</param>
    /// <exception cref="HostException">There is no display or no OpenGL driver.</exception>
    public GlWindow(string title, (int Width, int Height)? size)
    {
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var (width, height) = size ?? SizeThatFits();
        Handle = SDL_CreateWindow(title, width, height, Flags);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
            throw Abandon($"No OpenGL 3.3 driver was found ({SDL_GetError()}). Install one, or use --headless to run without a window.");

        float aspect = (float)width / height;
        SDL_SetWindowAspectRatio(Handle, aspect, aspect);
        SDL_SetWindowMinimumSize(Handle, Math.Min(width, SmallestSide), Math.Min(height, SmallestSide));
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>Connects to the display. A window does so itself; this lets a host do it sooner. Each call after the first is free.</summary>
    /// <exception cref="HostException">There is no display.</exception>
    public static void StartVideo()
    {
        if ((SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) & SDL_InitFlags.SDL_INIT_VIDEO) != 0)
            return;

        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw Abandon("No display was found. Use --headless to run without a window.");
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>In hertz; 0 when the display does not tell.</summary>
    public float RefreshRate =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle)) is not null and var mode ? mode->refresh_rate : 0;

    internal SDL_Window* Handle { get; }

    public bool TryEnableVsync() => SDL_GL_SetSwapInterval(1);

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>
    /// The size a window asked for with none is made at: exactly 9 to 16, no larger than the UI's design size, with room left for a
    /// title bar. Needs the display connected (<see cref="StartVideo"/>).
    /// </summary>
    public static (int Width, int Height) SizeThatFits()
    {
        SDL_Rect usable;
        int steps = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) ? Math.Min(usable.w / 9, usable.h * 92 / 100 / 16) : 60;
        steps = Math.Clamp(steps, 10, 120);
        return (9 * steps, 16 * steps);
    }

    private static HostException Abandon(string reason)
    {
        SDL_Quit();
        return new HostException(reason.ReplaceLineEndings(" "));
    }
}
