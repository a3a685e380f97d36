using System.Collections.Concurrent;
using System.Diagnostics;
using TestSupport;

namespace Soak;

/// <summary>Runs trials side by side, each in a process of its own, so that even a crash or a hang is reported with its seed.</summary>
internal static class Supervisor
{
    public const string HereOption = "--here";

    private const long HeapLimit = 2L << 30;
    private const int MostLinesShown = 80;

    private static readonly TimeSpan s_timeLimit = TimeSpan.FromMinutes(30);

    public static bool RunAll(IReadOnlyList<TrialRun> runs)
    {
        var watch = Stopwatch.StartNew();
        Console.WriteLine($"Seed {runs[0].Seed}");

        // Built before the trials ask for it, since they would all write the same files at once.
        _ = LobbySite.Folder;

        var failed = new ConcurrentQueue<TrialRun>();
        var sideBySide = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount * 3 / 4) };
        Parallel.ForEach(Partitioner.Create(runs, EnumerablePartitionerOptions.NoBuffering), sideBySide, run =>
        {
            if (!RunApart(run))
                failed.Enqueue(run);
        });

        Console.WriteLine($"{runs.Count - failed.Count} of {runs.Count} trials passed in {watch.Elapsed.TotalSeconds:F0} s.");
        foreach (var run in failed)
            Console.WriteLine($"Repeat the failure with: ./test --soak {string.Join(' ', ArgumentsOf(run))}");
        return failed.IsEmpty;
    }

    private static string[] ArgumentsOf(TrialRun run) =>
    [
        run.Name, "--seed", $"{run.Seed}", "--size", $"{run.Size}",
        .. run.LeakPerRestart > 0 ? [TrialRun.LeakOption, $"{run.LeakPerRestart}"] : Array.Empty<string>(),
    ];

    private static bool RunApart(TrialRun run)
    {
        // Whatever a killed process leaves behind goes with this folder.
        using var scratch = new TempFolder();
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, [.. ArgumentsOf(run), HereOption])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = scratch.Path, ["DOTNET_GCHeapHardLimit"] = $"{HeapLimit:X}" },
        })!;

        var lines = new ConcurrentQueue<string?>();
        process.OutputDataReceived += (_, line) => lines.Enqueue(line.Data);
        process.ErrorDataReceived += (_, line) => lines.Enqueue(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(s_timeLimit))
        {
            lines.Enqueue($"It was stopped after {s_timeLimit.TotalMinutes} minutes.");
            process.Kill(entireProcessTree: true);
        }

        // A trial that crashed may have left a server running, which keeps its output open.
        process.WaitForExitAsync().Wait(TimeSpan.FromSeconds(10));
        bool passed = process.HasExited && process.ExitCode == 0;
        string verdict = $"{(passed ? "ok    " : "FAILED")} {run.Name} ({watch.Elapsed.TotalSeconds:F0} s)";
        Console.WriteLine(string.Join("\n         ", lines.OfType<string>().Take(MostLinesShown).Prepend(verdict)));
        return passed;
    }
}
