using Engine;

namespace TestSupport;

/// <summary>The lines that a test's world has logged, from any thread.</summary>
public sealed class LogRecorder
{
    private readonly List<LogEntry> _entries = [];
    private int _failuresTakenUpTo;

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
                return [.. _entries];
        }
    }

    public IReadOnlyList<string> Lines => [.. Entries.Select(entry => entry.Message)];

    public bool Contains(string text) => Entries.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>The errors, assertions and exceptions logged since the last call. Those that no call took fail the test at its end.</summary>
    public IReadOnlyList<string> TakeFailures() => [.. TakeFailureEntries().Select(entry => entry.Message)];

    internal void Add(LogEntry entry)
    {
        lock (_entries)
            _entries.Add(entry);
    }

    internal List<LogEntry> TakeFailureEntries()
    {
        lock (_entries)
        {
            var failures = _entries.Skip(_failuresTakenUpTo).Where(entry => entry.IsFailure).ToList();
            _failuresTakenUpTo = _entries.Count;
            return failures;
        }
    }
}
