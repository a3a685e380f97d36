namespace Zorvo;

/// <summary><see cref="ZorvoLog"/> with the simple name of <typeparamref name="T"/> as the module tag.</summary>
public static class ZorvoModuleLog<T>
{
    public static string LogTag { get; } = typeof(T).Name;

    public static void Log(object? obj) => ZorvoLog.Log(LogTag, obj);

    public static void LogWarning(object? obj) => ZorvoLog.LogWarning(LogTag, obj);

    public static void LogError(object? obj) => ZorvoLog.LogError(LogTag, obj);

    public static void LogAssertion(object? obj) => ZorvoLog.LogAssertion(LogTag, obj);

    public static void LogFormat(string format, params object?[] args) => ZorvoLog.LogFormat(LogTag, format, args);

    public static void LogWarningFormat(string format, params object?[] args) => ZorvoLog.LogWarningFormat(LogTag, format, args);

    public static void LogErrorFormat(string format, params object?[] args) => ZorvoLog.LogErrorFormat(LogTag, format, args);

    public static void LogJson(object? obj) => ZorvoLog.LogJson(LogTag, obj);

    public static void LogException(string? msg, Exception error) => ZorvoLog.LogException(LogTag, msg, error);
}
