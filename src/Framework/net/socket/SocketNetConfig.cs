using Engine;

namespace Framework.SocketNet;

/// <summary>Where the socket server is. The client reads <see cref="Host"/> and <see cref="Port"/> at each connect.</summary>
public sealed class SocketNetConfig : DataAsset
{
    public const string Config_Resources_PATH = "socket_config";
    public const string Config_PATH = "Assets/Resources/socket_config.asset";

    internal const string LogTag = "[Socket]";

    public string Host = "127.0.0.1";
    public uint Port = 80;

    // Kept for the game module; the client reads neither.
    public string DebugHost = "127.0.0.1";
    public uint DebugPort = 80;

    public static void Log(string text) => ULog.Log(LogTag + text);

    public static void LogWarning(string text) => ULog.LogWarning(LogTag + text);

    public static void LogError(string text) => ULog.LogError(LogTag + text);

    public string GetHost() => Host;

    public uint GetPort() => Port;

    internal static SocketNetConfig? Load()
    {
        var config = BuiltIn.Load<SocketNetConfig>(Config_Resources_PATH);
        if (config is null)
            LogError($"[Socket]未找到Socket初始化配置文件：参考目录：{Config_PATH}");
        return config;
    }
}
