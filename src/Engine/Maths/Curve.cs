namespace Engine;

/// <summary>A smooth function through keys, level before the first and after the last. Immutable, so copies share it.</summary>
public sealed class Curve
{
    private readonly CurveKey[] _keys;

    public Curve(params IEnumerable<CurveKey> keys) => _keys = [.. keys.OrderBy(key => key.Time)];

    public ReadOnlySpan<CurveKey> Keys => _keys;

    /// <summary>The straight line between two points.</summary>
    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = (endValue - startValue) / (endTime - startTime);
        return new Curve(new CurveKey(startTime, startValue, 0, slope), new CurveKey(endTime, endValue, slope, 0));
    }

    /// <summary>The value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (!(time > _keys[0].Time))
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;

        int next = 1;
        while (_keys[next].Time <= time)
            next++;
        return Hermite(_keys[next - 1], _keys[next], time);
    }

    private static float Hermite(CurveKey from, CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;

        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        return from.Value
            + ((to.Value - from.Value) * t * t * (3 - (2 * t)))
            + (span * t * rest * ((from.OutTangent * rest) - (to.InTangent * t)));
    }
}
