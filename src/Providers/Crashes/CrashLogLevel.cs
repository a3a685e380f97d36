namespace Providers;

/// <summary>How talkative a crash reporter is, from most to least.</summary>
public enum CrashLogLevel
{
    Verbose,
    Debug,
    Info,
    Warning,
    Error,
    Assert,
}
