namespace Providers;

/// <summary>What an ad network starts with.</summary>
/// <param name="TestDeviceIds">The devices that get test ads only.</param>
/// <param name="PauseAppInBackground">For platforms on which the game would otherwise run on behind an ad.</param>
public sealed record AdNetworkOptions(IReadOnlyList<string> TestDeviceIds, bool PauseAppInBackground);
