namespace Engine;

/// <summary>One number of one object over the time of a clip.</summary>
public sealed class AnimationTrack
{
    /// <summary>From the animator's entity down, such as "Panel/Icon"; empty for that entity itself.</summary>
    public string Path = "";

    /// <summary>The class name of the component, or of one of its bases; empty for the transform.</summary>
    public string Component = "";

    /// <summary>A public number property, such as "Alpha", or one channel of a vector or colour property, such as "LocalScale.X".</summary>
    public string Property = "";

    public Curve Curve = new();

    /// <summary>The curve gives a factor on the resting value, so that one clip suits objects of any size.</summary>
    public bool Relative;
}
