using Framework;
using Framework.GameAppConfig;
using Zorvo.Tool.Http;

namespace HotFix;

/// <summary>
/// Asks the update site where the back end's services are. The local back end's ports change from run to run, so the game
/// server's address in the start scene will not do there; a site without the list leaves that address as it is.
/// </summary>
public sealed class ServerDirectory : HttpManager<ServerDirectory>
{
    private const string FileName = "services.json";

    public void FindGameServer()
    {
        string site = PathManager.Instance.GetResourcesUrl(GameApp.Config.GetBool(GameAppConfigNames.IsReleaseServer));
        StartGetResponse<Dictionary<string, string>>(site + FileName, null, Found, timeOut: 10);
    }

    private static void Found(Dictionary<string, string>? services, string? errorMsg, int errorCode)
    {
        if (services?.GetValueOrDefault("game") is not { } address)
        {
            // The error text is a sentence such as "The server answered GET … with HTTP 404 (Not Found)."
            HLog.Log($"{errorMsg ?? "The list names no game server."} The game server stays {GameApp.NetWork.Url}");
            return;
        }

        // Before the first request: the facade hands its address to the transport that the game installs.
        GameApp.NetWork.m_url = address + "/";
        HLog.Log($"The game server is {GameApp.NetWork.Url}");
    }
}
