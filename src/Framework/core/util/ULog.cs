/*
 * Passes messages to the engine's log and lines to its debug drawing, behind one static switch
 * that EnableLog reads and sets. The formatting methods share Format, which HLog also uses for its
 * tagged lines. Errors skip the switch, except those written by LogException.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Framework;

/// <summary>The framework's logger. Errors are always written, assertions never, and all else while it is switched on.</summary>
public static class ULog
{
    public static bool m_enbleLog = true;

    public static bool EnableLog
    {
        get => m_enbleLog;
        set => m_enbleLog = value;
    }

    public static void DrawLine(Vector3 start, Vector3 end, Color? color = null, float duration = 0)
    {
        if (m_enbleLog)
            DebugLines.Draw(start, end, color ?? Color.White, duration);
    }

    public static void Log(object? message, EngineObject? context = null)
    {
        if (m_enbleLog)
            EngineLog.Info(message, context);
    }

    public static void LogFormat(string format, params ReadOnlySpan<object?> args)
    {
        // The switch is tested before formatting, so a disabled logger spends nothing on it and a
        // malformed format string goes unnoticed until logging is on.
        if (m_enbleLog)
            EngineLog.Info(Format(format, args));
    }

    public static void LogWarning(object? message, EngineObject? context = null)
    {
        if (m_enbleLog)
            EngineLog.Warning(message, context);
    }

    public static void LogWarningFormat(string format, params ReadOnlySpan<object?> args)
    {
        if (m_enbleLog)
            EngineLog.Warning(Format(format, args));
    }

    public static void LogError(object? message, EngineObject? context = null) => EngineLog.Error(message, context);

    /// <summary>
    /// Formats whatever the switch says, so a placeholder without an argument throws a
    /// FormatException here even with logging off.
    /// </summary>
    public static void LogErrorFormat(string format, params ReadOnlySpan<object?> args) => EngineLog.Error(Format(format, args));

    /// <summary>Writes an error line, but unlike <see cref="LogError"/> only while the logger is switched on.</summary>
    public static void LogException(Exception exception)
    {
        if (m_enbleLog)
            EngineLog.Error(exception);
    }

    public static void LogAssertion(object? message)
    {
    }

    public static void LogAssertionFormat(string format, params ReadOnlySpan<object?> args)
    {
    }

    /// <summary>
    /// The invariant culture keeps lines alike on every device: 1.5 is written with a point, never
    /// a comma.
    /// </summary>
    internal static string Format(string format, ReadOnlySpan<object?> args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
