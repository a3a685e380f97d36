using System.Runtime.InteropServices;
using Engine;
using Engine.Desktop;
using Silk.NET.OpenGL;
using TestSupport;

namespace Benchmarks;

/// <summary>The one window that benchmarks draw into: opened on first use, on a display of its own if the machine has none.</summary>
internal sealed class BenchWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private static BenchWindow? s_shared;

    private readonly VirtualDisplay? _display;
    private readonly GlWindow _window;
    private readonly GlRenderer _renderer;

    private BenchWindow()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY") + Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            _display = new VirtualDisplay(Width, Height);
            SetNativeVariable("DISPLAY", _display.Name, 1);
            SetNativeVariable("SDL_VIDEO_DRIVER", "x11", 1);
        }

        _window = new GlWindow("Benchmarks", (Width, Height));
        _renderer = new GlRenderer(Gl);
    }

    public static BenchWindow Shared => s_shared ??= new BenchWindow();

    public GL Gl => _window.Gl;

    public Viewport Viewport => Viewport.Fit(_window.PixelSize);

    public static void CloseShared() => s_shared?.Dispose();

    /// <summary>The frames drawn by <see cref="DrawWorld"/>, and those of them that a window's host would have drawn.</summary>
    public (int Drawn, int Changed) Frames { get; private set; }

    /// <summary>
    /// Draws the world and waits for the device. The picture is not shown, which would add the same time to any frame. The host's
    /// test of whether the frame changed is made too, and counted, but the frame is drawn either way: a window's host draws an
    /// unchanged frame only after the window lost its picture, and this is what that costs.
    /// </summary>
    public void DrawWorld()
    {
        var queue = RenderQueue.Current;
        var commands = queue.Collect();
        bool changed = queue.Shown.Changed(commands, _window.PixelSize);
        Frames = (Frames.Drawn + 1, Frames.Changed + (changed ? 1 : 0));
        _renderer.Draw(commands, Viewport);
        Gl.Finish();
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
        _display?.Dispose();
    }

    // The runtime keeps a copy of the environment that native libraries do not see.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
