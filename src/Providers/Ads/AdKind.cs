namespace Providers;

/// <summary>The kinds of full-screen ad.</summary>
public enum AdKind
{
    Rewarded,
    Interstitial,
}
