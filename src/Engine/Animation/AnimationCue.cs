namespace Engine;

/// <summary>An event of a clip: a message that the animator's entity gets, by <see cref="Entity.Send"/>, at its time.</summary>
public sealed class AnimationCue
{
    public float Time;

    /// <summary>The name of the receiving method.</summary>
    public string Message = "";

    public string Argument = "";
}
