namespace Providers;

/// <summary>
/// A crash-reporting service. A report carries the user id, keys and log lines given before it. May be called from any thread.
/// </summary>
public interface ICrashReporter
{
    /// <summary>The least that the service says about itself in the engine's log.</summary>
    CrashLogLevel LogLevel { get; set; }

    CrashAppInfo DefaultApp { get; }

    Task<DependencyStatus> CheckDependencies();

    void Log(string line);

    void SetUserId(string userId);

    void SetCustomKey(string key, string value);

    /// <summary>Reports an exception that the application has survived.</summary>
    void RecordException(Exception error);
}
