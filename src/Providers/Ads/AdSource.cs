namespace Providers;

/// <summary>One source of ads within a mediation.</summary>
public sealed record AdSource(string Id, string Name, string InstanceId, string InstanceName, string AdapterClassName, long LatencyMillis)
{
    /// <summary>The ad unit's settings at that source.</summary>
    public Dictionary<string, string> AdUnitMapping { get; } = [];
}
