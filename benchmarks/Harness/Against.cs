using System.Diagnostics;
using System.Text.Json;
using TestSupport;

namespace Benchmarks;

/// <summary>
/// Compares this checkout's benchmarks with those of another commit, built in a worktree of its own: the two take turns, one
/// process a run, for several rounds, so that both meet the same load. The other commit's program is driven through what every
/// version of it offers, a benchmark's name in and <c>artifacts/bench.json</c> out.
/// </summary>
internal static class Against
{
    public const string Option = "--against";
    private const string RoundsOption = "--rounds";
    private const int DefaultRounds = 4;
    private const string Row = "{0,-20} {1,-20} {2,-20} {3,-20} {4,7}  {5}";

    /// <summary>Runs the comparison for <c>--against LABEL ROOT BINARY [--rounds N] [name…]</c>.</summary>
    public static int Run(string[] arguments, IReadOnlyCollection<string> known, Func<string, bool, Measurement?> runOurs)
    {
        if (arguments is not [Option, var label, var root, var binary, .. var rest])
            return Fail("Usage: --against LABEL ROOT BINARY [--rounds N] [name…]");
        int rounds = DefaultRounds;
        if (rest is [RoundsOption, var count, ..])
        {
            if (!int.TryParse(count, out rounds) || rounds < 1)
                return Fail($"{RoundsOption} needs a whole number of rounds above 0, not '{count}'.");
            rest = rest[2..];
        }

        if (rest.FirstOrDefault(name => !known.Contains(name)) is { } unknown)
            return Fail($"There is no benchmark '{unknown}'. There are: {string.Join(", ", known.Order())}.");

        string[] names = rest.Length > 0 ? [.. rest.Distinct()] : [.. known.Order()];
        var rows = names.ToDictionary(name => name, _ => new Comparison());
        try
        {
            RunRounds(names, rounds, rows, new Other(root, binary), runOurs);
        }
        catch (InvalidOperationException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }

        Console.WriteLine($"{rounds} rounds, interleaved, against {label}; each cell is the median (least to most of the rounds)");
        Console.WriteLine(Row, "benchmark", $"{label} ratio", "today's ratio", $"time today/{label}", "noise", "verdict");
        foreach (var (name, row) in rows)
            Console.WriteLine(Row, name, row.TheirRatio, row.OurRatio, row.TimeOverTheirs, row.Noise, row.Verdict(label));

        string output = Repository.PathOf("artifacts/against.json");
        var record = new { against = label, rounds, benchmarks = rows.ToDictionary(pair => pair.Key, pair => pair.Value.Record()) };
        File.WriteAllText(output, $"{JsonSerializer.Serialize(record, Program.Format)}\n");
        return 0;
    }

    private static void RunRounds(
        string[] names, int rounds, Dictionary<string, Comparison> rows, Other theirs, Func<string, bool, Measurement?> runOurs)
    {
        for (int round = 0; round < rounds; round++)
        {
            foreach (var (name, index) in names.Select((name, index) => (name, index)))
            {
                Console.Error.WriteLine($"round {round + 1} of {rounds}: {name}");
                var row = rows[name];
                // Each goes first in turn, so that neither always follows the other's heap and caches.
                bool oursFirst = (round + index) % 2 == 1;
                for (int turn = 0; turn < 2; turn++)
                {
                    if ((turn == 0) == oursFirst)
                        row.Ours.Add(runOurs(name, true) ?? throw new InvalidOperationException($"The benchmark '{name}' failed."));
                    else if (!row.Absent)
                        row.Add(theirs.Run(name));
                }
            }
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }

    /// <summary>The other commit's benchmark program, run through its command line.</summary>
    private sealed class Other(string root, string binary)
    {
        private readonly string _results = Path.Combine(root, "artifacts", "bench.json");

        /// <summary>One run of the named benchmark; null where that commit has no such benchmark.</summary>
        public Measurement? Run(string name)
        {
            File.Delete(_results);
            var start = new ProcessStartInfo(binary, [name]) { WorkingDirectory = root, RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = Process.Start(start)!;
            var told = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            string error = told.Result;
            if (process.ExitCode == 2 && error.StartsWith("There is no benchmark", StringComparison.Ordinal))
                return null;
            if (process.ExitCode != 0 || !File.Exists(_results))
                throw new InvalidOperationException($"The other commit's benchmark '{name}' failed with exit code {process.ExitCode}: {error}");
            var results = JsonSerializer.Deserialize<Dictionary<string, Measurement>>(File.ReadAllText(_results), Program.Format)!;
            return results[name];
        }
    }

    /// <summary>The rounds of one benchmark on both sides, and what they add up to.</summary>
    private sealed class Comparison
    {
        private readonly List<Measurement> _theirs = [];

        public List<Measurement> Ours { get; } = [];

        public bool Absent { get; private set; }

        public string TheirRatio => Absent ? "absent" : Cell(_theirs.Select(run => run.Ratio));

        public string OurRatio => Cell(Ours.Select(run => run.Ratio));

        // Rounds are paired: both sides of one round ran next to each other, under the same load.
        public string TimeOverTheirs => Absent ? "" : Cell(Ours.Zip(_theirs, (ours, theirs) => (double?)ours.OursMs / theirs.OursMs));

        /// <summary>Judged on the ratio where both sides have one, since each is taken against its own reference in the same run.</summary>
        private bool ByRatio => !Absent && Ours.All(run => run.Ratio is not null) && _theirs.All(run => run.Ratio is not null);

        private IEnumerable<double> Judged(IEnumerable<Measurement> runs) => runs.Select(run => ByRatio ? run.Ratio!.Value : run.OursMs);

        /// <summary>The larger half-spread of the two sides' rounds, as a share of their median.</summary>
        private double NoiseShare => Math.Max(HalfSpread(Judged(Ours)), HalfSpread(Judged(_theirs)));

        public string Noise => Absent ? "" : $"±{NoiseShare:0%}";

        public void Add(Measurement? theirs)
        {
            if (theirs is null)
                Absent = true;
            else
                _theirs.Add(theirs);
        }

        public string Verdict(string label)
        {
            if (Absent)
                return $"{label} has no such benchmark";
            double change = Median(Judged(Ours)) / Median(Judged(_theirs)) - 1;
            string by = ByRatio ? "ratio" : "time";
            string bytes = Bytes(Ours) == Bytes(_theirs) ? "" : $"; bytes {Bytes(_theirs)} -> {Bytes(Ours)}";
            string word = Ours.Count < 2 ? "one round, no spread to judge by"
                : change > NoiseShare ? "SLOWER"
                : change < -NoiseShare ? "faster"
                : "within noise";
            return $"{word} ({by} {change:+0%;-0%;0%}){bytes}";
        }

        public object Record() => new { theirs = _theirs, ours = Ours, absent = Absent };

        private static string Bytes(List<Measurement> runs) =>
            runs.Select(run => run.BytesPerFrame).OfType<double>().ToArray() is { Length: > 0 } bytes ? $"{Median(bytes):0.#}" : "-";

        private static string Cell(IEnumerable<double?> values)
        {
            double[] known = [.. values.OfType<double>()];
            return known.Length == 0 ? "-" : $"{Median(known):0.00} ({known.Min():0.00}-{known.Max():0.00})";
        }

        private static double HalfSpread(IEnumerable<double> values)
        {
            double[] all = [.. values];
            return all.Length < 2 ? 0 : (all.Max() - all.Min()) / 2 / Median(all);
        }

        private static double Median(IEnumerable<double> values)
        {
            double[] sorted = [.. values.Order()];
            return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        }
    }
}
