namespace Providers;

/// <summary>Whether a crash reporter has what it needs on this device.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
