using System.Diagnostics;
using TestSupport;

namespace Benchmarks;

/// <summary>
/// Starts the published player against the loopback site, and the bare game beside it, each until the line that says it is
/// ready. Both are published anew first. What a run started is stopped when the run is tidied.
/// </summary>
internal abstract class PlayerStarts : Benchmark
{
    private readonly VirtualDisplay _display = new(BenchWindow.Width, BenchWindow.Height);
    private readonly List<Process> _started = [];
    private readonly Nginx _site;

    // Built beside the benchmarks: see its project.
    private static readonly string s_compileCount = Repository.PathOf("artifacts/bin/CompileCount/release/CompileCount.dll");

    protected PlayerStarts()
    {
        Shipped.Publish();
        _site = new Nginx(Published.Site);
    }

    public override Action Reference => () => StartUntil(Shipped.BareFrameLine, Shipped.BareGame, []);

    protected TempFolder Folder { get; } = new();

    /// <summary>The processes of the run, before they are stopped.</summary>
    protected IReadOnlyList<Process> Started => _started;

    /// <summary>Starts the player on a data folder until "Lobby ready".</summary>
    protected void StartPlayer(string dataFolder) => StartUntil("Lobby ready", Published.Player, PlayerArguments(dataFolder));

    /// <summary>
    /// Starts the player on a data folder with a hook that counts what the main thread compiled until "Lobby ready", and answers
    /// the hook's line.
    /// </summary>
    protected string CountCompiledMethods(string dataFolder)
    {
        var process = StartUntil("Lobby ready", Published.Player, PlayerArguments(dataFolder), ("DOTNET_STARTUP_HOOKS", s_compileCount));
        string line = process.StandardOutput.ReadLine() ?? "";
        return line.StartsWith("Compiled: ", StringComparison.Ordinal) ? line["Compiled: ".Length..] : $"not counted ({line})";
    }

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
        Folder.Dispose();
    }

    private string[] PlayerArguments(string dataFolder) => ["--data-dir", dataFolder, "--update-url", _site.Url, "--quit-after", "60"];

    private Process StartUntil(string line, string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, ["--size", $"{BenchWindow.Width}x{BenchWindow.Height}", .. arguments])
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["DISPLAY"] = _display.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = Folder.Path,
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        var process = Process.Start(start)!;
        _started.Add(process);
        while ((process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"{program} never said \"{line}\".")) != line)
        {
        }

        return process;
    }
}
