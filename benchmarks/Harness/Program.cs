using System.Globalization;
using System.Reflection;
using System.Text.Json;
using TestSupport;

namespace Benchmarks;

/// <summary>Runs the named benchmarks, or all, prints a table and writes <c>artifacts/bench.json</c>. A miss is no error.</summary>
internal static class Program
{
    private const string Row = "{0,-20} {1,12:0.######} {2,14:0.######} {3,7:0.00} {4,12:0.#}  {5}";

    private static int Main(string[] names)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var known = typeof(Program).Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(BenchmarkAttribute)))
            .ToDictionary(type => type.GetCustomAttribute<BenchmarkAttribute>()!.Name);
        if (names.FirstOrDefault(name => !known.ContainsKey(name)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no benchmark '{unknown}'. There are: {string.Join(", ", known.Keys.Order())}.");
            return 2;
        }

        Console.WriteLine(Row, "benchmark", "ours ms", "reference ms", "ratio", "bytes/frame", "target");
        try
        {
            var results = (names.Length > 0 ? names.Distinct() : known.Keys.Order()).ToDictionary(name => name, name => Run(known[name]));
            var format = new JsonSerializerOptions(JsonSerializerDefaults.Web) { WriteIndented = true };
            File.WriteAllText(Repository.PathOf("artifacts/bench.json"), $"{JsonSerializer.Serialize(results, format)}\n");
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
        using var app = Benchmark.App = new(options => options with { PixelWidth = BenchWindow.Width, PixelHeight = BenchWindow.Height });
        using var benchmark = (Benchmark)Activator.CreateInstance(type)!;
        GC.Collect();
        var result = Measurement.Take(benchmark, about.Steady);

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
