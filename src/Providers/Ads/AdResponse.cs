namespace Providers;

/// <summary>Who has answered an ad request.</summary>
public sealed record AdResponse(string? ResponseId, string? MediationAdapterClassName)
{
    /// <summary>The source that has filled the request, if one has.</summary>
    public AdSource? LoadedAdapter { get; init; }

    public Dictionary<string, string> Extras { get; } = [];

    public override string ToString() => $"{ResponseId} from {MediationAdapterClassName}";
}
