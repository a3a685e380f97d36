namespace Engine;

/// <summary>When a handle releases itself.</summary>
internal enum ReleaseRule
{
    Never,
    WhenFailed,
    WhenDone,
}
