using TestSupport;

namespace Soak;

/// <summary>Feeds a reader one input a round, and fails when it throws the unforeseen, hangs, or takes or keeps too much memory.</summary>
internal sealed class Fuzzer(TrialRun run)
{
    private const double MostMegabytesKept = 16;

    private static readonly TimeSpan s_hang = TimeSpan.FromSeconds(30);

    private volatile byte[] _input = [];
    private int _roundLastSeen = -1;
    private int _pieces;

    /// <summary>Whether an exception is the reader's documented way to refuse an input.</summary>
    public required Func<Exception, bool> IsRefusal { get; init; }

    /// <summary>What reading one input may allocate whatever it holds.</summary>
    public double MostMegabytesEach { get; init; } = 8;

    /// <summary>What the reader may allocate besides for each byte of the input, for one that does work in proportion to it.</summary>
    public int MostBytesPerInputByte { get; init; }

    /// <summary>What the reader may allocate besides for each piece of the input, such as a frame, counted by <see cref="Count"/>.</summary>
    /// <remarks>A short input may hold tens of thousands of pieces; a reader that allocates more than this for each is at fault.</remarks>
    public int MostBytesPerPiece { get; init; }

    /// <summary>What the pieces are called in the figures.</summary>
    public string PieceName { get; init; } = "pieces";

    /// <summary>Counts pieces of the input under way, such as the frames that the reader hands out.</summary>
    public void Count(int pieces = 1) => _pieces += pieces;

    /// <param name="read">Also checks that what it read is valid. Its own copies and checks go in an <see cref="Aside"/>.</param>
    public void Run(Func<byte[]> make, Action<byte[]> read)
    {
        using var watchdog = new Timer(_ => EndIfStuck(), null, s_hang, s_hang);
        double warm = 0, hungriest = 0, hungriestMegabytes = 0;
        int hungriestPieces = 0, hungriestLength = 0;
        foreach (int round in run.Rounds())
        {
            if (round == run.Size / 10)
                warm = Heap.LiveMegabytes();

            byte[] input = _input = make();
            _pieces = 0;
            long before = GC.GetAllocatedBytesForCurrentThread(), asideBefore = Aside.Bytes;
            run.Tally.Add(Try(read) ? "read" : "refused");
            double megabytes = (GC.GetAllocatedBytesForCurrentThread() - before - (Aside.Bytes - asideBefore)) / Heap.Megabyte;
            double allowed = Allowed(input.Length, _pieces);
            if (megabytes > allowed)
                throw new TrialFailure($"Reading {SaveInput()} allocated {Figure(megabytes, input.Length, _pieces)}, more than its {allowed:F2} MB.");
            if (megabytes / allowed > hungriest)
                (hungriest, hungriestMegabytes, hungriestPieces, hungriestLength) = (megabytes / allowed, megabytes, _pieces, input.Length);
        }

        double kept = Heap.LiveMegabytes() - warm;
        TrialFailure.Unless(kept <= MostMegabytesKept, $"The heap has grown by {kept:F1} MB.");
        run.Report($"the hungriest input allocated {Figure(hungriestMegabytes, hungriestLength, hungriestPieces)}, {hungriest:P0} of what it may; "
            + $"the heap changed by {kept:F2} MB after the first tenth");
    }

    private double Allowed(int length, int pieces) =>
        MostMegabytesEach + ((((double)MostBytesPerInputByte * length) + ((double)MostBytesPerPiece * pieces)) / Heap.Megabyte);

    private string Figure(double megabytes, int length, int pieces) =>
        $"{megabytes:F2} MB for {length / 1024.0:F0} KB" + (MostBytesPerPiece == 0 ? "" : $" and {pieces:N0} {PieceName}");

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
