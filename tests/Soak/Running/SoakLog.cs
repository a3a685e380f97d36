using Engine;
using TestSupport;

namespace Soak;

/// <summary>Takes the log over from a <see cref="TestApp"/>, which would keep every line, and watches it for failures.</summary>
internal sealed class SoakLog
{
    private const int LinesKept = 15;

    private readonly Queue<string> _latest = [];
    private readonly Func<LogEntry, bool> _isExpected;
    private volatile string? _failure;

    /// <param name="isExpected">Sees every line, on any thread. Its answer counts for the failures: true lets one pass.</param>
    public SoakLog(Func<LogEntry, bool> isExpected)
    {
        _isExpected = isExpected;
        EngineLog.Output = Add;
    }

    /// <summary>Also for an exception that the SDK has caught and written out in a plain line.</summary>
    public static bool TellsOfException(LogEntry entry) =>
        entry.Kind == LogKind.Exception || entry.Message.Contains("\n   at ", StringComparison.Ordinal);

    public void ThrowIfFailed()
    {
        if (_failure is { } failure)
            throw new TrialFailure(failure);
    }

    private void Add(LogEntry entry)
    {
        // Keeping the log is the trial's work, whatever code wrote the line.
        using var aside = new Aside();
        bool expected = _isExpected(entry);
        lock (_latest)
        {
            if (!expected && (entry.IsFailure || TellsOfException(entry)))
                _failure ??= $"[{entry.Kind}] {entry.Message}\n{entry.StackTrace}\nThe lines before it:\n{string.Join('\n', _latest)}";

            _latest.Enqueue(entry.Message.Split('\n')[0]);
            if (_latest.Count > LinesKept)
                _latest.Dequeue();
        }
    }
}
