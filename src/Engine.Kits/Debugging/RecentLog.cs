namespace Engine.Kits;

/// <summary>The latest entries of the log, as the debug console shows them. Safe on any thread.</summary>
internal sealed class RecentLog
{
    private const int MostEntries = 150;
    private const int LongestEntry = 600;

    private readonly Lock _gate = new();
    private readonly Queue<LogEntry> _entries = new(MostEntries);
    private bool _changed;
    private int _failures;

    public void Add(LogEntry entry)
    {
        if (entry.IsFailure)
            Interlocked.Increment(ref _failures);

        lock (_gate)
        {
            if (_entries.Count == MostEntries)
                _entries.Dequeue();
            _entries.Enqueue(entry);
            _changed = true;
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
            _changed = true;
        }
    }

    /// <summary>How many failures came since the last call.</summary>
    public int TakeFailureCount() => Interlocked.Exchange(ref _failures, 0);

    /// <summary>The entries as rich text, oldest first; null when they are as at the last call.</summary>
    public string? TakeTextIfChanged()
    {
        lock (_gate)
        {
            if (!_changed)
                return null;

            _changed = false;
            return string.Join('\n', _entries.Select(Describe));
        }
    }

    // An entry's own tags go, since one left open would colour all that follow.
    private static string Describe(LogEntry entry)
    {
        string text = RichText.Strip($"{entry.Message}\n{entry.StackTrace}".TrimEnd());
        string color = entry.IsFailure ? "#FF7A7A" : entry.Kind == LogKind.Warning ? "#FFD760" : "#DDDDDD";
        return $"<color={color}>{(text.Length > LongestEntry ? $"{text[..LongestEntry]}…" : text)}</color>";
    }
}
