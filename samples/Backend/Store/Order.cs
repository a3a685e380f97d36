namespace Backend.Store;

/// <summary>One payment and how far it has come.</summary>
internal sealed record Order(string Receipt, string Player, string ProductId, int Gems)
{
    /// <summary>Null until the receipt has been checked.</summary>
    public string? GrantId { get; init; }

    public bool IsConfirmed { get; init; }
}
