using Engine;
using Framework.GameAppConfig;

namespace Framework;

/// <summary>The addresses of the update site and of the app's store pages.</summary>
public sealed class PathManager : Singleton<PathManager>
{
    /// <summary>The update site's base address, ending with "/". An address that the host was started with wins over the build's.</summary>
    public string GetResourcesUrl(bool isRelease)
    {
        string url = World.Current.Options.UpdateUrl
            ?? GameApp.Config.GetString(isRelease ? GameAppConfigNames.ReleaseResourcesUrl : GameAppConfigNames.DebugResourcesUrl);
        return url.EndsWith('/') ? url : url + "/";
    }

    /// <summary>The address of the file that holds the channel's newest app version.</summary>
    public string GetResourcesSeverVersion(bool isRelease, string channelName) =>
        $"{GetResourcesUrl(isRelease)}{channelName}_{(isRelease ? "Release" : "Debug")}/Version.maggic";

    /// <summary>The app's store page, or the empty text for a channel without a store.</summary>
    public string GetAppUrl(string channelName) => channelName switch
    {
        "AppStore" => GameApp.Config.GetString(GameAppConfigNames.AppStoreUrl),
        "GoogleStore" => GameApp.Config.GetString(GameAppConfigNames.GoogleStoreUrl),
        _ => "",
    };
}
