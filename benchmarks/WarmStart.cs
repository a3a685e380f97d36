using System.Diagnostics;
using TestSupport;

namespace Benchmarks;

/// <summary>
/// The published player with its content cached, from process start to "Lobby ready", against the first frame of what a team would
/// write on SDL and OpenGL alone: a PNG uploaded and 2,000 textured quads drawn, self-contained and ready-to-run too. Both are
/// published anew first.
/// </summary>
[Benchmark("warm-start", MaxRatio = 2, Steady = false)]
internal sealed class WarmStart : Benchmark
{
    private readonly TempFolder _folder = new();
    private readonly VirtualDisplay _display = new(BenchWindow.Width, BenchWindow.Height);
    private readonly List<Process> _started = [];
    private readonly Nginx _site;

    public WarmStart()
    {
        Shipped.Publish();
        _site = new Nginx(Published.Site);
    }

    public override int Rounds => 15;

    public override Action Reference => () => StartUntil(Shipped.BareFrameLine, Shipped.BareGame);

    /// <summary>The first call, which belongs to the warm-up, fills the cache.</summary>
    public override void Ours() => StartUntil("Lobby ready", Published.Player,
    [
        "--data-dir", _folder.PathOf("data"),
        "--update-url", _site.Url,
        "--quit-after", "60",
    ]);

    public override void Tidy()
    {
        foreach (var process in _started)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        _started.Clear();
    }

    public override void Dispose()
    {
        Tidy();
        _site.Dispose();
        _display.Dispose();
        _folder.Dispose();
    }

    private void StartUntil(string line, string program, params string[] arguments)
    {
        var process = Process.Start(new ProcessStartInfo(program, ["--size", $"{BenchWindow.Width}x{BenchWindow.Height}", .. arguments])
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["DISPLAY"] = _display.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = _folder.Path,
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        })!;
        _started.Add(process);
        while ((process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"{program} never said \"{line}\".")) != line)
        {
        }
    }
}
