using Engine;

namespace Player;

/// <summary>What the command line asks for. Null leaves the matter to the machine or the build.</summary>
internal sealed record PlayerOptions(
    string DataDirectory,
    (int Width, int Height)? Size,
    string? SystemLanguage,
    NetworkReach? Network,
    string? UpdateUrl,
    bool Headless,
    TimeSpan? QuitAfter);
