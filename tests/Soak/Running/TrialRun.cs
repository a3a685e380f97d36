namespace Soak;

/// <summary>One trial with its seed and size. The seed fixes every choice, but not how threads and processes interleave.</summary>
internal sealed class TrialRun(Trial trial, int seed, int size)
{
    public const string LeakOption = "--leak";

    private volatile int _round = -1;

    public string Name => trial.Name;

    public int Seed => seed;

    public int Size => size;

    /// <summary>Kilobytes that the restarts trial keeps for good at each restart, a leak put in on purpose; 0 normally.</summary>
    public int LeakPerRestart { get; init; }

    /// <summary>The round under way, from 0. May be read on any thread.</summary>
    public int Round => _round;

    public Random Random { get; } = new(seed);

    /// <summary>What happened how often. It is printed at the end, so that a trial which no longer reaches its aim shows.</summary>
    public Tally Tally { get; } = new();

    /// <summary>Counts the rounds, so that a failure can name its own.</summary>
    public IEnumerable<int> Rounds()
    {
        for (_round = 0; _round < size; _round++)
            yield return _round;
    }

    public void Report(string figure) => Console.WriteLine(figure);

    /// <summary>Runs the trial in this process, prints its figures or its failure, and answers whether it passed.</summary>
    public bool Execute()
    {
        try
        {
            trial.Run(this);
            Report($"{size:N0} rounds: {Tally}".TrimEnd(':', ' '));
            return true;
        }
        catch (Exception error)
        {
            Report($"In round {Round:N0}: {(error is TrialFailure { InnerException: null } ? error.Message : error)}");
            return false;
        }
    }
}
