using System.Globalization;
using Engine;
using Zorvo.Tool;

namespace Zorvo;

/// <summary>The SDK's log: lines filtered by level and tagged by module. It never throws, and any thread may use it.</summary>
/// <remarks>A format call that starts with two strings takes the first as the tag: pass a null tag to format a string.</remarks>
public static class ZorvoLog
{
    /// <summary>The level of a line, and the threshold below which lines are dropped.</summary>
    public enum DLogType
    {
        Log = 1,
        Warning = 2,
        Error = 3,

        /// <summary>Lines of this level are never written.</summary>
        Assert = 4,
        NoLog = 999,
    }

    public static string LogTag { get; set; } = "ZorvoLog";

    public static DLogType MinLogType { get; set; } = DLogType.Log;

    public static bool IsShow(DLogType type) => EngineLog.Enabled && type >= MinLogType;

    public static void Log(object? obj) => Log(null, obj);

    public static void Log(string? tag, object? obj) => WriteObject(DLogType.Log, tag, obj);

    public static void LogWarning(object? obj) => LogWarning(null, obj);

    public static void LogWarning(string? tag, object? obj) => WriteObject(DLogType.Warning, tag, obj);

    public static void LogError(object? obj) => LogError(null, obj);

    public static void LogError(string? tag, object? obj) => WriteObject(DLogType.Error, tag, obj);

    public static void LogAssertion(object? obj) => LogAssertion(null, obj);

    public static void LogAssertion(string? tag, object? obj) => WriteObject(DLogType.Assert, tag, obj);

    public static void LogFormat(string format, params object?[] args) => LogFormat(null, format, args);

    public static void LogFormat(string? tag, string format, params object?[] args) => WriteFormat(DLogType.Log, tag, format, args);

    public static void LogWarningFormat(string format, params object?[] args) => LogWarningFormat(null, format, args);

    public static void LogWarningFormat(string? tag, string format, params object?[] args) =>
        WriteFormat(DLogType.Warning, tag, format, args);

    public static void LogErrorFormat(string format, params object?[] args) => LogErrorFormat(null, format, args);

    public static void LogErrorFormat(string? tag, string format, params object?[] args) => WriteFormat(DLogType.Error, tag, format, args);

    public static void LogJson(object? obj) => LogJson(null, obj);

    public static void LogJson(string? tag, string? key, object? obj) => LogJson($"{tag}[{key}]", obj);

    public static void LogJson(string? tag, object? obj)
    {
        if (obj is null || !IsShow(DLogType.Log))
            return;

        try
        {
            Log(tag, DataConvert.ToJson(obj));
        }
        catch (Exception error)
        {
            LogError(tag, $"LogJsonError:{error}");
        }
    }

    /// <summary>Writes the message at the level Log and the exception at the level Error.</summary>
    public static void LogException(string? tag, string? msg, Exception error)
    {
        Log(tag, msg);
        LogErrorFormat(tag, "[Exception]{0}", error);
    }

    private static void WriteObject(DLogType type, string? tag, object? obj)
    {
        if (!IsShow(type))
            return;

        try
        {
            WriteLine(type, tag, obj is null ? "Null" : obj.ToString());
        }
        catch (Exception error)
        {
            // Asking the object for its text again would only throw again.
            EngineLog.Error(obj as string ?? obj?.GetType().FullName);
            EngineLog.Error(error);
        }
    }

    private static void WriteFormat(DLogType type, string? tag, string format, object?[] args)
    {
        if (!IsShow(type))
            return;

        try
        {
            WriteLine(type, tag, string.Format(CultureInfo.InvariantCulture, format, args));
        }
        catch (Exception error)
        {
            EngineLog.Error(format);
            EngineLog.Error(error);
        }
    }

    private static void WriteLine(DLogType type, string? tag, string? msg)
    {
        string line = string.IsNullOrEmpty(tag) ? $"[{LogTag}]: {msg} " : $"[{LogTag}][{tag}]: {msg} ";
        if (type == DLogType.Log)
            EngineLog.Info(line);
        else if (type == DLogType.Warning)
            EngineLog.Warning(line);
        else if (type == DLogType.Error)
            EngineLog.Error(line);
    }
}
