namespace Engine;

/// <summary>The log. It may be written from any thread, and its readers are called on the thread that wrote.</summary>
public static class EngineLog
{
    [ThreadStatic]
    private static bool s_insideHook;

    /// <summary>False drops every line, failures included. A new world switches the log on.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Where the host sends the lines. Unlike the hooks it outlives the world.</summary>
    public static Action<LogEntry>? Output { get; set; }

    /// <summary>The hook on the log, emptied at quit. What a hook logs or throws goes to <see cref="Output"/> alone.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(object? message, EngineObject? context = null) => Write(LogKind.Log, message, context);

    public static void Warning(object? message, EngineObject? context = null) => Write(LogKind.Warning, message, context);

    public static void Error(object? message, EngineObject? context = null) => Write(LogKind.Error, message, context);

    public static void Exception(Exception error, EngineObject? context = null) => Publish(Describe(error, context));

    public static void Write(LogKind kind, object? message, EngineObject? context = null) =>
        Publish(new LogEntry(kind, message?.ToString() ?? "Null", "", context?.Name));

    internal static void RemoveHooks() => Written = null;

    private static LogEntry Describe(Exception error, EngineObject? context)
    {
        string trace = error.InnerException is { } inner ? $"{error.StackTrace}\nCaused by {inner}" : error.StackTrace ?? "";
        return new LogEntry(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", trace, context?.Name);
    }

    private static void Publish(LogEntry entry)
    {
        if (!Enabled)
            return;

        Output?.Invoke(entry);
        if (s_insideHook)
            return;

        s_insideHook = true;
        foreach (var hook in Delegate.EnumerateInvocationList(Written))
        {
            try
            {
                hook(entry);
            }
            catch (Exception error)
            {
                Output?.Invoke(Describe(error, null));
            }
        }

        s_insideHook = false;
    }
}
