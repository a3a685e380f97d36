namespace Engine.Kits;

/// <summary>Takes one value of a target from where it is when the tween first plays.</summary>
/// <param name="write">Gets the target, the first value and the eased share of the way.</param>
internal sealed class PropertyTween<TTarget, TValue>(
    TTarget target, float length, Ease ease, Func<TTarget, TValue> read, Action<TTarget, TValue, float> write) : Tween
    where TTarget : EngineObject
{
    private TValue _from = default!;
    private bool _started;
    private double _elapsed;

    private protected override bool PlayLap(ref double seconds)
    {
        if (!target.Exists())
        {
            EngineLog.Warning($"[{Tweens.WarningMarker}] A tween has ended early, because its target '{target?.Name}' was destroyed.");
            Abandon();
            return false;
        }

        if (!_started)
            _from = read(target);
        _started = true;

        bool arrived = Spend(ref seconds, ref _elapsed, length);
        write(target, _from, arrived ? 1 : Shape((float)(_elapsed / length)));
        return arrived;
    }

    private protected override void RewindLap() => _elapsed = 0;

    private float Shape(float t)
    {
        const float Overshoot = 1.70158f;
        float rest = 1 - t;
        return ease switch
        {
            Ease.QuadIn => t * t,
            Ease.QuadOut => 1 - (rest * rest),
            Ease.BackOut => 1 - (rest * rest * (((Overshoot + 1) * rest) - Overshoot)),
            _ => t,
        };
    }
}
