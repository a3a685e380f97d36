namespace Engine;

/// <summary>The rule for the address of an update site.</summary>
public static class UpdateSite
{
    /// <summary>The rule in words, for messages.</summary>
    public const string Rule = "the address must be https, or http on loopback";

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var parsed) && parsed is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };
}
