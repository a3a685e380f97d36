using Engine;

namespace Providers;

/// <summary>
/// The providers in use. Each is the local one unless the host has given the world another before the start scene loads,
/// as in <c>world.Provide&lt;IAnalytics&gt;(mine)</c>. Main thread only.
/// </summary>
public static class ActiveProviders
{
    public static IAnalytics Analytics => Resolve<IAnalytics, LocalAnalytics>();

    public static ICrashReporter Crashes => Resolve<ICrashReporter, LocalCrashReporter>();

    public static ISocial Social => Resolve<ISocial, LocalSocial>();

    public static IAdNetwork Ads => Resolve<IAdNetwork, LocalAdNetwork>();

    public static IAdConsent Consent => Resolve<IAdConsent, LocalAdConsent>();

    private static TService Resolve<TService, TLocal>()
        where TService : class
        where TLocal : TService, new() => World.Current.Find<TService>() ?? World.Current.Provide<TService>(new TLocal());
}
