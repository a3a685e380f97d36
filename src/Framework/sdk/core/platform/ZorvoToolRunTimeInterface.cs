using System.Globalization;
using Engine;
using Engine.Kits.Http;

namespace Zorvo;

/// <summary>What the SDK asks of the platform: on a phone through its classes, elsewhere from the build and the environment.</summary>
public class ZorvoToolRunTimeInterface
{
    /// <summary>The installed application's build number; 0 when it cannot be read.</summary>
    public static int GetAppBuildCode()
    {
        try
        {
            int code = Device.Current.Bridge is { } bridge ? ReadVersionCode(bridge) : AppInfo.Current.BuildCode;
            EngineLog.Info($"GetBuildCode = {code}");
            return code;
        }
        catch (Exception error)
        {
            EngineLog.Error(error);
            return 0;
        }
    }

    /// <summary>Sends the HTTP managers' requests through the system's proxy, if one is set now.</summary>
    public static void InitProxy()
    {
        if (!GetSystemProxy(out string? host, out int port))
            return;

        EngineLog.Info($"GetSystemProxy = {host}:{port}");

        // Elsewhere the connections have the device's own settings already, which also say what is not to be proxied.
        if (Device.Current.Bridge is not null && Uri.TryCreate($"http://{host}:{port}", UriKind.Absolute, out var address))
            World.Current.Service<HttpConnections>().Proxy = new ProxySettings(address, address);
    }

    /// <summary>Shows nothing: no supported platform has a store overlay.</summary>
    public static void DisplayOverlay(string pAppIdentifier, string pReleaseId, int pPosition)
    {
    }

    protected static bool GetSystemProxy(out string? host, out int port)
    {
        var device = Device.Current;
        var address = device.Proxy.Http ?? device.Proxy.Https;
        (host, port) = device.Bridge is { } bridge ? ReadProxy(bridge) : (address?.Host, address?.Port ?? -1);
        return !string.IsNullOrEmpty(host) && port > 0;
    }

    private static int ReadVersionCode(IPlatformBridge bridge)
    {
        using var player = bridge.PlayerClass();
        using var activity = player.Field<IPlatformObject>("currentActivity");
        using var packages = activity.Call<IPlatformObject>("getPackageManager");
        using var package = packages.Call<IPlatformObject>("getPackageInfo", activity.Call<string>("getPackageName"), 0);
        return package.Field<int>("versionCode");
    }

    private static (string? Host, int Port) ReadProxy(IPlatformBridge bridge)
    {
        try
        {
            using var system = bridge.Class("java.lang.System");
            string? host = system.Call<string?>("getProperty", "http.proxyHost");
            string? portText = system.Call<string?>("getProperty", "http.proxyPort");
            return (host, int.TryParse(portText, CultureInfo.InvariantCulture, out int port) ? port : -1);
        }
        catch (Exception)
        {
            return (null, -1);
        }
    }
}
