namespace Providers;

/// <summary>Why an ad network has failed.</summary>
/// <param name="Response">What is known of the request, for a failed load.</param>
public sealed record AdError(string? Message, AdResponse? Response = null)
{
    public override string ToString() => Message ?? "";
}
