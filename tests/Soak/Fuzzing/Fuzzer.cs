using TestSupport;

namespace Soak;

/// <summary>Feeds a reader one input a round, and fails when it throws the unforeseen, hangs, or takes or keeps too much memory.</summary>
internal sealed class Fuzzer(TrialRun run)
{
    private const double MostMegabytesKept = 16;

    private static readonly TimeSpan s_hang = TimeSpan.FromSeconds(30);

    private volatile byte[] _input = [];
    private int _roundLastSeen = -1;

    /// <summary>Whether an exception is the reader's documented way to refuse an input.</summary>
    public required Func<Exception, bool> IsRefusal { get; init; }

    /// <summary>What reading one input may allocate.</summary>
    public double MostMegabytesEach { get; init; } = 8;

    /// <param name="read">Also checks that what it read is valid.</param>
    public void Run(Func<byte[]> make, Action<byte[]> read)
    {
        using var watchdog = new Timer(_ => EndIfStuck(), null, s_hang, s_hang);
        double warm = 0, hungriest = 0;
        foreach (int round in run.Rounds())
        {
            if (round == run.Size / 10)
                warm = Heap.LiveMegabytes();

            _input = make();
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Tally.Add(Try(read) ? "read" : "refused");
            hungriest = Math.Max(hungriest, (GC.GetAllocatedBytesForCurrentThread() - before) / Heap.Megabyte);
            if (hungriest > MostMegabytesEach)
                throw new TrialFailure($"Reading {SaveInput()} allocated {hungriest:F1} MB.");
        }

        double kept = Heap.LiveMegabytes() - warm;
        TrialFailure.Unless(kept <= MostMegabytesKept, $"The heap has grown by {kept:F1} MB.");
        run.Report($"the hungriest input allocated {hungriest:F2} MB; the heap changed by {kept:F2} MB after the first tenth");
    }

    private bool Try(Action<byte[]> read)
    {
        try
        {
            read(_input);
            return true;
        }
        catch (Exception error) when (IsRefusal(error) && error.Message != "")
        {
            return false;
        }
        catch (Exception error)
        {
            throw new TrialFailure($"Reading {SaveInput()} failed.", error);
        }
    }

    private void EndIfStuck()
    {
        if (Interlocked.Exchange(ref _roundLastSeen, run.Round) != run.Round)
            return;

        run.Report($"In round {run.Round:N0}: Reading {SaveInput()} does not end.");
        Environment.Exit(1);
    }

    private string SaveInput()
    {
        string path = Repository.PathOf($"artifacts/soak/{run.Name}-{run.Seed}.input");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, _input);
        return path;
    }
}
