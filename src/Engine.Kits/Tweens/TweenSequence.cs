namespace Engine.Kits;

/// <summary>Tweens, intervals and callbacks, one after another. It ends early when one of its tweens loses its target.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Step> _steps = [];
    private int _current;
    private double _waited;

    /// <summary>Appends a tween, which from now on plays only as a step of this sequence.</summary>
    public TweenSequence Then(Tween tween)
    {
        for (Tween? outer = this; outer is not null; outer = outer.Owner)
        {
            if (outer == tween || tween.Owner is not null)
                throw new ArgumentException("A tween belongs to one sequence at most, and no sequence can hold itself.", nameof(tween));
        }

        tween.Owner = this;
        return Append(new Step(Tween: tween));
    }

    public TweenSequence Wait(float seconds) => Append(new Step(Interval: seconds));

    public TweenSequence Call(Action callback) => Append(new Step(Callback: callback));

    private protected override bool PlayLap(ref double seconds)
    {
        for (; _current < _steps.Count && IsAlive; _current++)
        {
            var step = _steps[_current];
            if (!(step.Tween?.Advance(ref seconds) ?? Spend(ref seconds, ref _waited, step.Interval)))
                return false;

            _waited = 0;
            Notify(step.Callback);
        }

        return true;
    }

    private protected override void RewindLap()
    {
        _current = 0;
        foreach (var step in _steps)
            step.Tween?.Rewind();
    }

    private TweenSequence Append(Step step)
    {
        _steps.Add(step);
        return this;
    }

    private readonly record struct Step(Tween? Tween = null, float Interval = 0, Action? Callback = null);
}
