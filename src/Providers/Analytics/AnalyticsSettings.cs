using Engine;

namespace Providers;

/// <summary>The analytics service's settings on a template. An instance starts the service with them.</summary>
public sealed class AnalyticsSettings : Behaviour
{
    public const string EntityName = "Analytics";

    /// <summary>The project that the records belong to.</summary>
    public string AppId = "";

    protected override void WhenCreated() => ActiveProviders.Analytics.Start(this);
}
