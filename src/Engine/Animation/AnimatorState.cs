namespace Engine;

/// <summary>One state of an <see cref="AnimatorController"/>. What its clip does not animate returns to its resting value.</summary>
public sealed class AnimatorState
{
    public string Name = "";

    public AnimationClip Clip = new();
}
