using System.Diagnostics;
using TestSupport;

namespace Benchmarks;

/// <summary>
/// The published player with its content cached, from process start to "Lobby ready", against the first frame of a bare SDL and
/// OpenGL program that is self-contained and ready-to-run too. Both are published anew first.
/// </summary>
[Benchmark("warm-start", MaxRatio = 3, Steady = false)]
internal sealed class WarmStart : Benchmark
{
    private readonly TempFolder _folder = new();
    private readonly VirtualDisplay _display = new(BenchWindow.Width, BenchWindow.Height);
    private readonly List<Process> _started = [];
    private readonly Nginx _site;

    public WarmStart()
    {
        RunToEnd(Repository.PathOf("publish"));
        RunToEnd("dotnet", "publish", Repository.PathOf("benchmarks/BareWindow"), "-p:Standalone=true", "--output", _folder.PathOf("bare"));
        _site = new Nginx(Published.Site);
    }

    public override int Rounds => 15;

    public override Action Reference =>
        () => StartUntil("First frame", _folder.PathOf("bare/BareWindow"), $"{BenchWindow.Width}", $"{BenchWindow.Height}");

    /// <summary>The first call, which belongs to the warm-up, fills the cache.</summary>
    public override void Ours() => StartUntil("Lobby ready", Published.Player,
    [
        "--size", $"{BenchWindow.Width}x{BenchWindow.Height}",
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

    private static void RunToEnd(string program, params string[] arguments)
    {
        // Build servers that outlive the command would hold its output open.
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        start.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed.\n{output}");
    }

    private void StartUntil(string line, string program, params string[] arguments)
    {
        var process = Process.Start(new ProcessStartInfo(program, arguments)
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
