namespace Engine.Kits;

/// <summary>How a tween spreads its way over its time.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts slowly.</summary>
    QuadIn,

    /// <summary>Ends slowly.</summary>
    QuadOut,

    /// <summary>Overshoots by a tenth and comes back.</summary>
    BackOut,
}
