namespace Providers;

/// <summary>Asks for one ad of an ad unit.</summary>
public sealed record AdRequest(AdKind Kind, string AdUnitId)
{
    public Dictionary<string, string> Extras { get; } = [];
}
