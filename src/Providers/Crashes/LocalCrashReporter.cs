/*
 * Collects a user id, keys and recent log lines and writes them to the journal with each
 * exception. The setters change that state under one lock, and Report reads it under the same
 * lock, both for RecordException and for the process-wide crash handler. The constructor
 * subscribes that handler and Dispose removes it, so a reporter must be disposed to stop
 * listening.
 */
using Engine;

namespace Providers;

/// <summary>Writes each recorded exception, and one that ends the process, as a line of <c>telemetry/crashes.jsonl</c>.</summary>
public sealed class LocalCrashReporter : ICrashReporter, IDisposable
{
    // Together these keep one report well inside one journal file.
    private const int MaxLines = 64;
    private const int MaxKeys = 64;
    private const int MaxLineLength = 2048;
    private const int MaxKeyLength = 256;
    /// <summary>
    /// At their fullest the log has 64 × 2048 = 131,072 characters, keys with values 64 × 512 =
    /// 32,768 and the exception 16,384: about 180,000, against the journal's 1,048,576 bytes.
    /// </summary>
    private const int MaxExceptionLength = 16384;

    private readonly Lock _gate = new();
    private readonly Queue<string> _lines = new();
    private readonly Dictionary<string, string> _keys = [];
    private readonly string _dataDirectory = AppInfo.DataDirectory;
    private readonly string _version = AppInfo.Current.Version;
    private string? _userId;

    public LocalCrashReporter() => AppDomain.CurrentDomain.UnhandledException += ReportCrash;

    public Journal Journal { get; } = new("crashes");

    public CrashLogLevel LogLevel { get; set; } = CrashLogLevel.Info;

    public CrashAppInfo DefaultApp { get; } = new("Local", AppInfo.Current.Identifier);

    public Task<DependencyStatus> CheckDependencies()
    {
        if (LogLevel <= CrashLogLevel.Debug)
            EngineLog.Info($"Crash reports go to {Journal.FilePath}");
        return Task.FromResult(Directory.Exists(_dataDirectory) ? DependencyStatus.Available : DependencyStatus.Unavailable);
    }

    public void Log(string line)
    {
        lock (_gate)
        {
            if (_lines.Count == MaxLines)
                _lines.Dequeue();
            _lines.Enqueue(Cut(line, MaxLineLength));
        }
    }

    public void SetUserId(string userId)
    {
        lock (_gate)
            _userId = Cut(userId, MaxKeyLength);
    }

    public void SetCustomKey(string key, string value)
    {
        key = Cut(key, MaxKeyLength);
        lock (_gate)
        {
            // With 64 keys held, a new one is ignored but a known one can still change. Keys alike
            // in their first 256 characters count as one.
            if (_keys.Count < MaxKeys || _keys.ContainsKey(key))
                _keys[key] = Cut(value, MaxKeyLength);
        }
    }

    public void RecordException(Exception error) => Report("non_fatal", error);

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= ReportCrash;
        Journal.Dispose();
    }

    private static string Cut(string? text, int length) => text?[..Math.Min(text.Length, length)] ?? "";

    private void ReportCrash(object sender, UnhandledExceptionEventArgs crash)
    {
        Report("crash", crash.ExceptionObject);
        // Append only queues the line for a pool thread, which may not run before the process
        // ends, so it is written here.
        Journal.Flush();
    }

    private void Report(string type, object error)
    {
        // Made into text before the lock is taken, so that a long exception does not hold up other
        // threads.
        string text = Cut($"{error}", MaxExceptionLength);
        // Append encodes the collections before it returns, so the lock must span the call but
        // need not last until the disk write.
        lock (_gate)
            Journal.Append(type, ("version", _version), ("user_id", _userId), ("exception", text), ("keys", _keys), ("log", _lines));
    }
}
