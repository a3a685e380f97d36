using TestSupport;

namespace Benchmarks;

/// <summary>One piece of work, done our way and the plainest fast way. The constructor sets the scene, outside the measurement.</summary>
internal abstract class Benchmark : IDisposable
{
    /// <summary>Does the same work as <see cref="Ours"/> once; null where there is nothing to compare with.</summary>
    public virtual Action? Reference => null;

    /// <summary>How many runs each side gets; fewer where one call takes long.</summary>
    public virtual int Rounds => 61;

    /// <summary>A further figure for the table, asked for after the measurement.</summary>
    public virtual string? Remark => null;

    /// <summary>The fresh world that the harness starts before it makes a benchmark, of the size of the benchmarks' window.</summary>
    public static TestApp App { get; set; } = null!;

    /// <summary>Gives the figures that the table and the file carry, from the times measured.</summary>
    public virtual Measurement Result(Measurement timed) => timed;

    /// <summary>Does the work once.</summary>
    public abstract void Ours();

    /// <summary>Clears away what a run of calls has left behind, outside the measurement.</summary>
    public virtual void Tidy()
    {
    }

    public virtual void Dispose()
    {
    }
}
