using TestSupport;

namespace Benchmarks;

/// <summary>
/// The peak resident memory of the published player, content cached, 1.5 s after "Lobby ready", against the bare game's 1.5 s
/// after its first frame. The times are those of the starts, as in warm-start; the ratio is that of the peaks, which stand beside them.
/// </summary>
[Benchmark("lobby-memory", Steady = false, MaxRatio = 1.5)]
internal sealed class LobbyMemory : PlayerStarts
{
    private const double MostMegabytes = 200;

    private static readonly TimeSpan s_settle = TimeSpan.FromSeconds(1.5);

    private readonly List<double> _ours = [];
    private readonly List<double> _bare = [];
    private bool _isCacheFilled;

    public override int Rounds => 5;

    public override string Remark
    {
        get
        {
            double ours = Median(_ours);
            string verdict = ours < MostMegabytes ? "met" : "MISSED";
            return $"peak memory {ours:0} MB against {Median(_bare):0} MB (medians of {_ours.Count}); under {MostMegabytes} MB {verdict}";
        }
    }

    public override Measurement Result(Measurement timed) =>
        timed with { Ratio = Median(_ours) / Median(_bare), PeakMb = Median(_ours), ReferencePeakMb = Median(_bare) };

    public override void Ours() => StartPlayer(Folder.PathOf("data"));

    public override void Tidy()
    {
        Thread.Sleep(s_settle);
        foreach (var process in Started)
        {
            process.Refresh();
            double megabytes = process.PeakWorkingSet64 / 1e6;
            if (process.StartInfo.FileName != Published.Player)
                _bare.Add(megabytes);
            else if (_isCacheFilled)
                _ours.Add(megabytes);
            else
                _isCacheFilled = true;
        }

        base.Tidy();
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
