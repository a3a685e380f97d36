namespace Protocol;

/// <summary>A request is posted to the game service's address plus the request's name. Both bodies are bare messages.</summary>
public static class GameHttp
{
    public const string ContentType = "application/x-protobuf";

    /// <summary>Names the player.</summary>
    public const string DeviceHeader = "Device-Id";

    public const string VersionHeader = "Protocol-Version";
    public const string Version = "1";
}
