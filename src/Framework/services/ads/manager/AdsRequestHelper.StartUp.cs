/*
 * Starts the ads library once per process run. Init creates an entity that survives scene loads,
 * attaches the helper to it, stores the configuration for test or production, and only then starts
 * the ad network. The network's completion is moved to the main thread, where onComplete runs
 * ahead of the optional telemetry. The other members report the network's state, open its
 * inspector, or give fixed answers about a second mediation.
 */
using Engine;
using Providers;

namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    private AdsConfiguration config;

    /// <summary>Only the first call does anything. After a failure, which is logged, <paramref name="onComplete"/> never runs.</summary>
    public static void Init(GameAdsConfigInterface gameAdsConfigInterface, Action? onComplete)
    {
        if (inst is not null)
            return;

        AdsLogUtil.DebugLog("AdsRequestHelper.Init()");
        try
        {
            InitAdsConfig();
            var entity = new Entity("AdsHelperObject");
            entity.KeepAcrossScenes();
            // From here on the guard at the top turns later calls away, even if a step below
            // throws.
            inst = entity.Add<AdsRequestHelper>();
            inst.config = ConfigurationOf(gameAdsConfigInterface);
            initAdmob(gameAdsConfigInterface, onComplete);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }

    public static bool isActive() => ActiveProviders.Ads.IsExecutorActive;

    /// <summary>Opens the ad network's inspector, whatever the type.</summary>
    public static void showDebugger(int debuggerType) => ActiveProviders.Ads.OpenInspector(error =>
    {
        // The line goes through the helper's queue, which EachFrame updates; before Init there is
        // no helper and it is dropped.
        if (error is not null)
            inst?.queue.Run(() => AdsLogUtil.DebugLog($"{error}"));
    });

    /// <summary>This build has no second mediation.</summary>
    public static bool isActiveMax() => false;

    /// <inheritdoc cref="isActiveMax"/>
    public static void initALMax()
    {
    }

    /// <inheritdoc cref="isActiveMax"/>
    public static void showMaxDebug()
    {
    }

    private static AdsConfiguration ConfigurationOf(GameAdsConfigInterface game) =>
        game.isTest() ? game.GetDebugConfig() : game.GetProductionConfig();

    private static void initAdmob(GameAdsConfigInterface gameAdsConfigInterface, Action? onComplete)
    {
        AdsLogUtil.DebugLog("admob AdsRequestHelper.initAdmob()");
        // Outside test mode the list is empty, so the network is given no test devices.
        var testDevices = gameAdsConfigInterface.isTest() ? gameAdsConfigInterface.GetTestDeviceId() : [];
        string? appId = ConfigurationOf(gameAdsConfigInterface).admobAppId;
        float started = Time.Real;
        var network = ActiveProviders.Ads;
        network.Initialize(new AdNetworkOptions(testDevices, PauseAppInBackground: true), adapters => network.RunOnMainThread(() =>
        {
            AdsLogUtil.DebugLog("admob MobileAds.Initialize() completed");
            onComplete?.Invoke();
            // Checked only after onComplete, so a low log level silences the telemetry but not the
            // game's start.
            if (remoteLogLevel < (int)RemoteLogLevel.IMPRESSION_AND_FILL)
                return;

            RemoteLog(appId, "init", false, "", 0, Time.Real - started, "", "");
            // One record per adapter, with 1 or 0 for readiness and the adapter's own latency in
            // place of the total time.
            foreach (var (className, isReady, description, latency) in adapters)
                RemoteLog(appId, "initNet", false, description, isReady ? 1 : 0, latency, "", className);
        }));
    }
}
