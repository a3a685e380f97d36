namespace Engine;

/// <summary>What a log line reports. The names appear in crash reports.</summary>
public enum LogKind
{
    Log,
    Warning,
    Error,
    Assert,
    Exception,
}
