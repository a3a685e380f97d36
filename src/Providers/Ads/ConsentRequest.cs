namespace Providers;

/// <summary>What a consent update is told about the user.</summary>
public sealed record ConsentRequest(bool UnderAgeOfConsent)
{
    /// <summary>Treats the <see cref="TestDeviceIds"/> as if they were in the European Economic Area.</summary>
    public bool DebugInEea { get; init; }

    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];
}
