namespace Engine;

/// <summary>Values over time, with messages at set moments.</summary>
public sealed class AnimationClip
{
    /// <summary>In seconds. A clip of length 0 is a still pose.</summary>
    public float Length;

    public bool Loop;

    public List<AnimationTrack> Tracks = [];

    /// <summary>In the order of their times.</summary>
    public List<AnimationCue> Cues = [];
}
