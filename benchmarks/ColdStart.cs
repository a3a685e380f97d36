using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// The published player from an empty data folder to "Lobby ready", so with the whole content downloaded from the loopback site,
/// against the bare game's first frame. Beside it stand what was downloaded and what that costs against a start from the cache.
/// </summary>
[Benchmark("cold-start", Steady = false)]
internal sealed class ColdStart : PlayerStarts
{
    private const int CostRounds = 5;

    private int _starts;
    private long _downloadedBytes;
    private int _downloadedFiles;

    public override int Rounds => 9;

    /// <summary>Cold and warm starts in turn, so that the download's cost is measured under the same conditions.</summary>
    public override string Remark
    {
        get
        {
            string cached = Folder.PathOf("cached");
            StartPlayer(cached);
            Tidy();
            List<double> cold = [];
            List<double> warm = [];
            for (int round = 0; round < CostRounds; round++)
            {
                cold.Add(Time(Ours));
                warm.Add(Time(() => StartPlayer(cached)));
            }

            return $"downloads {_downloadedBytes / 1e6:0.0} MB in {_downloadedFiles} files, which costs {Median(cold) - Median(warm):0} ms " +
                $"({Median(cold):0} ms against {Median(warm):0} ms from the cache)";
        }
    }

    public override void Ours() => StartPlayer(Folder.PathOf($"data-{_starts++}"));

    public override void Tidy()
    {
        base.Tidy();
        foreach (string data in Directory.EnumerateDirectories(Folder.Path, "data-*"))
        {
            string[] files = Directory.GetFiles(data, "*", SearchOption.AllDirectories);
            (_downloadedBytes, _downloadedFiles) = (files.Sum(file => new FileInfo(file).Length), files.Length);
            Directory.Delete(data, recursive: true);
        }
    }

    private double Time(Action start)
    {
        long started = Stopwatch.GetTimestamp();
        start();
        double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Tidy();
        return ms;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
