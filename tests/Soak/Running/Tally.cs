/*
 * Keeps running totals by name under one lock, and prints them in ordinal order of the names, so
 * that the output of two runs compares easily.
 */
namespace Soak;

/// <summary>Counts by name. Safe on any thread.</summary>
internal sealed class Tally
{
    private readonly SortedDictionary<string, long> _counts = new(StringComparer.Ordinal);

    public void Add(string name, long count = 1)
    {
        lock (_counts)
            _counts[name] = _counts.GetValueOrDefault(name) + count;
    }

    public override string ToString()
    {
        lock (_counts)
            return string.Join(", ", _counts.Select(entry => $"{entry.Key} {entry.Value:N0}"));
    }
}
