namespace Engine.Kits;

/// <summary>Advances the living tweens once a frame and forgets the others.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public TweenRunner() => World.Current.AddStep(FramePhase.Animation, Step);

    public void Add(Tween tween) => _tweens.Add(tween);

    private void Step()
    {
        // By position: a callback may make more tweens.
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];

            // This frame's time had passed before a newborn tween was made, and is not its to use.
            if (tween.Owner is null && (tween.BirthFrame == Time.FrameCount || !Advance(tween)))
                _tweens[kept++] = tween;
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private static bool Advance(Tween tween)
    {
        try
        {
            double seconds = tween.UnscaledTime ? Time.UnscaledDelta : Time.Delta;
            return tween.Advance(ref seconds);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            tween.Kill();
            return true;
        }
    }
}
