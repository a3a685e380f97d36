namespace Benchmarks;

/// <summary>Gives a <see cref="Benchmark"/> its name and its targets, by which the harness finds and judges it.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class BenchmarkAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>The most that ours may take, as a multiple of the reference.</summary>
    public double MaxRatio { get; init; } = double.PositiveInfinity;

    /// <summary>The work is a steady frame or dispatch, which must allocate nothing. Bytes are counted only then.</summary>
    public bool Steady { get; init; } = true;
}
