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
    private static readonly string s_startProfile = Repository.PathOf("src/Player/StartProfile.txt");
    private static readonly string s_newProfile = Repository.PathOf("artifacts/bench/StartProfile.txt");
    private static readonly string s_moduleProfile = Repository.PathOf("samples/Lobby/StartProfile.txt");
    private static readonly string s_newModuleProfile = Repository.PathOf("artifacts/bench/ModuleStartProfile.txt");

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
    /// the hook's count. The methods among them that the precompiled image could hold are added to the start-up profile, written
    /// anew beside the benchmarks' results, and so are the precompiled methods that the start ran and the assemblies it loaded,
    /// from which the image is laid out; those that the lobby's own precompiled copy could hold are added to its profile.
    /// </summary>
    protected string CountCompiledMethods(string dataFolder)
    {
        string compiled = Folder.PathOf("compiled.txt");
        string moduleCompiled = Folder.PathOf("module-compiled.txt");
        string run = Folder.PathOf("run");
        var process = StartUntil("Lobby ready", Published.Player, PlayerArguments(dataFolder), ("DOTNET_STARTUP_HOOKS", s_compileCount),
            ("ZORVO_START_PROFILE", compiled), ("ZORVO_MODULE_PROFILE", moduleCompiled), ("ZORVO_START_RUN", run));
        string count = process.StandardOutput.ReadLine() ?? "";
        if (!count.StartsWith("Compiled: ", StringComparison.Ordinal))
            return $"not counted ({count})";
        string[] written = [.. Enumerable.Range(0, 3).Select(_ => process.StandardOutput.ReadLine() ?? "")];
        if (!written.Any(line => line.StartsWith("Profile: ", StringComparison.Ordinal)) ||
            !written.Any(line => line.StartsWith("Module profile: ", StringComparison.Ordinal)))
            return $"{count["Compiled: ".Length..]}, no profile";

        int missing = AddMissing(s_startProfile, compiled, s_newProfile);
        int moduleMissing = AddMissing(s_moduleProfile, moduleCompiled, s_newModuleProfile);
        // A start that missed what another ran, which depends on the order of the threads' work, takes nothing from the lists.
        if (written.Any(line => line.StartsWith("Run: ", StringComparison.Ordinal)))
        {
            foreach (string name in new[] { "StartMethods.txt", "StartAssemblies.txt" })
            {
                string[] known = File.ReadAllLines(Repository.PathOf($"src/Player/{name}"));
                string[] added = [.. File.ReadAllLines(Path.Combine(run, name)).Except(known)];
                File.WriteAllLines(Path.Combine(Path.GetDirectoryName(s_newProfile)!, name), [.. known, .. added]);
            }
        }

        return $"{count["Compiled: ".Length..]}; {missing} of them the image could hold" +
            (missing == 0 ? "" : $" with the profile in {Path.GetRelativePath(Repository.PathOf("."), s_newProfile)}") +
            $", {moduleMissing} the lobby's" +
            (moduleMissing == 0 ? "" : $" with the profile in {Path.GetRelativePath(Repository.PathOf("."), s_newModuleProfile)}");
    }

    /// <summary>Writes the profile with the compiled methods that it lacks added at its end, and answers how many those are.</summary>
    private static int AddMissing(string profile, string compiled, string written)
    {
        string[] known = File.ReadAllLines(profile);
        string[] missing = [.. File.ReadAllLines(compiled).Except(known)];
        Directory.CreateDirectory(Path.GetDirectoryName(written)!);
        File.WriteAllLines(written, [.. known, .. missing.Order(StringComparer.Ordinal)]);
        return missing.Length;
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
