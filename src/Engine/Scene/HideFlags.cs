namespace Engine;

/// <summary>Marks objects that serve the machinery rather than the game.</summary>
[Flags]
public enum HideFlags
{
    None = 0,

    /// <summary>Left out of listings of the scene.</summary>
    Unlisted = 1,

    /// <summary>Its fields are of no interest to tools.</summary>
    Uninspected = 2,
}
