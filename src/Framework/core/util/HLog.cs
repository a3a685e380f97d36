using System.Numerics;
using Engine;

namespace Framework;

/// <summary>The game module's logger: as <see cref="ULog"/>, with a switch of its own and a tag in front of its lines.</summary>
public static class HLog
{
    public const string m_tagInfo = "<color=yellow>[HotFix]</color>";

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
            EngineLog.Info(m_tagInfo + message, context);
    }

    public static void LogFormat(string format, params ReadOnlySpan<object?> args)
    {
        if (m_enbleLog)
            EngineLog.Info(Tagged(format, args));
    }

    public static void LogWarning(object? message, EngineObject? context = null)
    {
        if (m_enbleLog)
            EngineLog.Warning(m_tagInfo + message, context);
    }

    public static void LogWarningFormat(string format, params ReadOnlySpan<object?> args)
    {
        if (m_enbleLog)
            EngineLog.Warning(Tagged(format, args));
    }

    /// <summary>Writes the message without the tag.</summary>
    public static void LogError(object? message) => EngineLog.Error(message);

    public static void LogError(object? message, EngineObject? context) => EngineLog.Error(m_tagInfo + message, context);

    public static void LogErrorFormat(string format, params ReadOnlySpan<object?> args) => EngineLog.Error(Tagged(format, args));

    /// <summary>Writes an error line without the tag, and only while the logger is switched on.</summary>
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

    private static string Tagged(string format, ReadOnlySpan<object?> args) => ULog.Format(m_tagInfo + format, args);
}
