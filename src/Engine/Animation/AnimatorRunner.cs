namespace Engine;

/// <summary>Steps the running animators once a frame.</summary>
internal sealed class AnimatorRunner
{
    public AnimatorRunner() => World.Current.AddStep(FramePhase.Animation, Step);

    public List<Animator> Running { get; } = [];

    private void Step()
    {
        // A copy, because a cue's receiver may switch animators on and off.
        using var animators = PooledList<Animator>.Rent();
        animators.Items.AddRange(Running);
        foreach (var animator in animators.Items)
        {
            try
            {
                if (animator.IsRunning)
                    animator.Step();
            }
            catch (Exception error)
            {
                EngineLog.Exception(error, animator);
            }
        }
    }
}
