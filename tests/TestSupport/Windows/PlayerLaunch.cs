namespace TestSupport;

/// <summary>How a test starts the player.</summary>
public sealed record PlayerLaunch
{
    /// <summary>A folder under <c>tests/Fixtures/Content</c> to run in a <see cref="PlayerCopy"/>; null for the real content.</summary>
    public string? Fixture { get; init; }

    /// <summary>Starts another player than the built one, such as <see cref="PlayerCopy.Command"/> or the published one.</summary>
    public string[]? Command { get; init; }

    /// <summary>Without "--data-dir" among them the player gets a fresh data folder.</summary>
    public string[] Arguments { get; init; } = [];

    public IReadOnlyDictionary<string, string> Environment { get; init; } = new Dictionary<string, string>();
}
