namespace Providers;

/// <summary>How a crash reporter knows the application. It is written to the log, so it holds no key.</summary>
public sealed record CrashAppInfo(string Name, string AppId)
{
    public string DatabaseUrl { get; init; } = "";

    public string MessageSenderId { get; init; } = "";

    public string StorageBucket { get; init; } = "";

    public string ProjectId { get; init; } = "";
}
