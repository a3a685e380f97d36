/*
 * Lists the types marked as benchmarks by name, then runs the chosen ones and reports on them. The
 * same executable plays two parts: the parent starts itself once for each name with the option for
 * a lone run and a file path, and that child takes the measurement, prints its own table row and
 * writes the result to the path as JSON. The parent reads the file back, gathers the results and
 * writes them together at the end. Exit code 0 stands for a finished run, 1 for a benchmark that
 * failed and 2 for an unknown name.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using TestSupport;

namespace Benchmarks;

/// <summary>
/// Runs the named benchmarks, or all, prints a table and writes <c>artifacts/bench.json</c>. A miss is no error. Each benchmark
/// runs in a process of its own, so that none meets the heap, the threads or the compiled code that another has left behind.
/// </summary>
internal static class Program
{
    /// <summary>
    /// The header goes through this format too: number formats such as 0.00 have no effect on
    /// strings, only the widths do.
    /// </summary>
    private const string Row = "{0,-20} {1,12:0.######} {2,14:0.######} {3,7:0.00} {4,12:0.#}  {5}";
    private const string AloneOption = "--alone";

    /// <summary>
    /// Child and parent must share these options, since one writes the result file and the other
    /// reads it.
    /// </summary>
    public static JsonSerializerOptions Format { get; } = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    private static int Main(string[] names)
    {
        // A child passes through here as well, so rows have a decimal point whatever the machine's
        // language.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // Two benchmarks of one name would make this throw before anything runs.
        var known = typeof(Program).Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(BenchmarkAttribute)))
            .ToDictionary(type => type.GetCustomAttribute<BenchmarkAttribute>()!.Name);
        // Has to precede the check for unknown names, which would reject the option itself. That
        // also happens when the name after it is not known.
        if (names is [AloneOption, var alone, var output] && known.TryGetValue(alone, out var type))
            return RunAlone(type, output);
        if (names is [Against.Option, ..])
            return Against.Run(names, known.Keys, RunInOwnProcess);

        if (names.Any(name => name is "--help" or "-h" or "-?"))
            return PrintHelp(known);

        // Checked before the first run, so that a mistyped last name does not cost the time of
        // those before it. Without names this finds null, and all benchmarks run.
        if (names.FirstOrDefault(name => !known.ContainsKey(name)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no benchmark or option '{unknown}'. See ./bench --help.");
            return 2;
        }

        Console.WriteLine(Row, "benchmark", "ours ms", "reference ms", "ratio", "bytes/frame", "target");
        var results = new Dictionary<string, Measurement>();
        foreach (string name in names.Length > 0 ? names.Distinct() : known.Keys.Order())
        {
            // The first failure ends the run before the file is written, so an earlier bench.json
            // stays as it was.
            if (RunInOwnProcess(name, quiet: false) is not { } result)
                return 1;
            results[name] = result;
        }

        File.WriteAllText(Repository.PathOf("artifacts/bench.json"), $"{JsonSerializer.Serialize(results, Format)}\n");
        return 0;
    }

    /// <summary>The benchmarks one a line, with what each is held to.</summary>
    private static int PrintHelp(Dictionary<string, Type> known)
    {
        Console.WriteLine("Benchmarks, with their targets:");
        foreach (var (name, type) in known.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            var target = type.GetCustomAttribute<BenchmarkAttribute>()!;
            string ratio = double.IsPositiveInfinity(target.MaxRatio) ? "" : $"at most {target.MaxRatio:0.##} times the reference";
            string bytes = target.Steady ? "no bytes allocated a frame" : "";
            Console.WriteLine($"  {name,-20} {string.Join(", ", new[] { ratio, bytes }.Where(part => part != ""))}".TrimEnd());
        }

        return 0;
    }

    /// <summary>Runs one benchmark in a process of its own; a quiet one keeps its row of the table to itself.</summary>
    private static Measurement? RunInOwnProcess(string name, bool quiet)
    {
        using var folder = new TempFolder();
        string output = folder.PathOf("result.json");
        using var process = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, [AloneOption, name, output]) { RedirectStandardOutput = quiet })!;
        // Read to the end before the wait: a child that fills the pipe would block while the
        // parent waits for its exit. Errors are not redirected and still show.
        if (quiet)
            process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine($"The benchmark '{name}' failed with exit code {process.ExitCode}.");
            return null;
        }

        return JsonSerializer.Deserialize<Measurement>(File.ReadAllText(output), Format);
    }

    private static int RunAlone(Type type, string output)
    {
        try
        {
            File.WriteAllText(output, JsonSerializer.Serialize(Run(type), Format));
            return 0;
        }
        catch (Exception error)
        {
            // Left unhandled, it would end the process before the window and its display are closed.
            Console.Error.WriteLine(error);
            return 1;
        }
        finally
        {
            BenchWindow.CloseShared();
        }
    }

    private static Measurement Run(Type type)
    {
        var about = type.GetCustomAttribute<BenchmarkAttribute>()!;
        // The app must exist before the benchmark, whose constructor may already use it. Disposal
        // goes the other way round, the benchmark first.
        using var app = Benchmark.App = new(options => options with { PixelWidth = BenchWindow.Width, PixelHeight = BenchWindow.Height });
        using var benchmark = (Benchmark)Activator.CreateInstance(type)!;
        // Clears away what construction left, so that its garbage is not collected at the expense
        // of the timed frames.
        GC.Collect();
        // The benchmark may replace figures here, as lobby-memory does with the ratio, so the
        // verdicts below must use what this returns.
        var result = benchmark.Result(Measurement.Take(benchmark, about.Steady));

        // A null marks a target that is not set and is dropped below. With a limit of 1.5, a ratio
        // of 1.62 gives "ratio <= 1.5 MISSED".
        string?[] verdicts =
        [
            double.IsFinite(about.MaxRatio) ? Verdict($"ratio <= {about.MaxRatio}", result.Ratio <= about.MaxRatio) : null,
            about.Steady ? Verdict("0 bytes", result.BytesPerFrame == 0) : null,
            benchmark.Remark,
        ];
        string targets = string.Join("; ", verdicts.OfType<string>());
        Console.WriteLine(Row, about.Name, result.OursMs, result.ReferenceMs, result.Ratio, result.BytesPerFrame, targets);
        return result;
    }

    private static string Verdict(string target, bool met) => $"{target} {(met ? "met" : "MISSED")}";
}
