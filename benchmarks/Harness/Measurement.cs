using System.Diagnostics;
using System.Text.Json.Serialization;

namespace Benchmarks;

/// <summary>
/// A benchmark's figures for one call: medians over runs in which ours and the reference take turns. A benchmark of memory gives
/// its peaks beside them, in MB, and its ratio is that of the peaks.
/// </summary>
internal sealed record Measurement(double OursMs, double? ReferenceMs, double? Ratio, double? BytesPerFrame)
{
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? PeakMb { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? ReferencePeakMb { get; init; }

    private const double RunMs = 15;

    // Long enough for the runtime to have compiled the hot paths for the last time.
    private const double WarmUpMs = 1500;

    public static Measurement Take(Benchmark benchmark, bool countBytes)
    {
        Action[] sides = benchmark.Reference is { } reference ? [benchmark.Ours, reference] : [benchmark.Ours];
        int calls = WarmUp(benchmark, sides);
        var runs = sides.Select(_ => new List<(double Ms, double Bytes)>()).ToArray();
        for (int round = 0; round < benchmark.Rounds; round++)
        {
            // Each side goes first in turn, so that neither always meets the caches as the other left them.
            for (int turn = 0; turn < sides.Length; turn++)
            {
                int side = (round + turn) % sides.Length;
                runs[side].Add(Run(benchmark, sides[side], calls));
            }
        }

        double oursMs = Median(runs[0].Select(run => run.Ms));
        double? referenceMs = runs is [_, var second] ? Median(second.Select(run => run.Ms)) : null;
        return new Measurement(oursMs, referenceMs, oursMs / referenceMs, countBytes ? Median(runs[0].Select(run => run.Bytes)) : null);
    }

    /// <summary>Answers how many calls make a run of the slower side long enough to time.</summary>
    private static int WarmUp(Benchmark benchmark, Action[] sides)
    {
        int calls = 1;
        var warming = Stopwatch.StartNew();
        for (int round = 0; round < 5 || warming.Elapsed.TotalMilliseconds < WarmUpMs; round++)
        {
            double slowest = sides.Max(side => Run(benchmark, side, calls).Ms);
            calls = (int)Math.Clamp(Math.Ceiling(RunMs / slowest), 1, calls * 10.0);
        }

        return calls;
    }

    private static (double Ms, double Bytes) Run(Benchmark benchmark, Action work, int calls)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < calls; i++)
            work();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        benchmark.Tidy();
        return (ms / calls, (double)bytes / calls);
    }

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);
}
