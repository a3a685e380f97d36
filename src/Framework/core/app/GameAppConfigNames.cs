namespace Framework.GameAppConfig;

/// <summary>The keys of the configuration asset.</summary>
public static class GameAppConfigNames
{
    /// <summary>The app's version: two to four numbers with dots between them.</summary>
    public const string Version = nameof(Version);

    public const string VersionCode = nameof(VersionCode);

    /// <summary>Use the release servers, and start no debug console.</summary>
    public const string IsReleaseServer = nameof(IsReleaseServer);

    /// <summary>All content is inside the app: no version request and no content update.</summary>
    public const string IsBuildIn = nameof(IsBuildIn);

    /// <summary>Skip the version request.</summary>
    public const string IsLoadHost = nameof(IsLoadHost);

    /// <summary>The store channel, which also names the folder of the version file.</summary>
    public const string ChannelName = nameof(ChannelName);

    /// <summary>The base address of the release update site.</summary>
    public const string ReleaseResourcesUrl = nameof(ReleaseResourcesUrl);

    /// <summary>The base address of the test update site.</summary>
    public const string DebugResourcesUrl = nameof(DebugResourcesUrl);

    /// <summary>The app's page in the store of the channel "AppStore".</summary>
    public const string AppStoreUrl = nameof(AppStoreUrl);

    /// <summary>The app's page in the store of the channel "GoogleStore".</summary>
    public const string GoogleStoreUrl = nameof(GoogleStoreUrl);
}
