namespace Providers;

/// <summary>How one mediation adapter has started.</summary>
public sealed record AdapterStatus(string ClassName, bool IsReady, string Description, int LatencyMillis);
