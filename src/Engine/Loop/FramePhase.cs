namespace Engine;

/// <summary>The places in a frame where a service can do its work, in their order.</summary>
public enum FramePhase
{
    /// <summary>First of all.</summary>
    Input,

    /// <summary>After posted continuations, before pending starts.</summary>
    Loads,

    /// <summary>After frame callbacks and routines, before late callbacks: tweens, animators and particles.</summary>
    Animation,

    /// <summary>After deferred destruction.</summary>
    Layout,

    /// <summary>Last before drawing.</summary>
    Meshes,
}
