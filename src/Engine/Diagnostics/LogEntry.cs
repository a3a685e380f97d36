namespace Engine;

/// <summary>One line of the log.</summary>
/// <param name="Message">As written, rich-text tags included.</param>
/// <param name="StackTrace">Where an exception was thrown; empty for other lines.</param>
/// <param name="Context">The name of the object that the line is about, if any.</param>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace, string? Context)
{
    public bool IsFailure => Kind is LogKind.Error or LogKind.Assert or LogKind.Exception;
}
