namespace Engine;

/// <summary>What a worker thread hands back to a <see cref="WebRequest"/>.</summary>
internal readonly record struct WebOutcome(WebResult Result, int Status, string? Error);
