namespace Engine;

/// <summary>Scalar helpers that the class library lacks.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Interpolates with <paramref name="t"/> held between 0 and 1; <see cref="float.Lerp"/> is the open form.</summary>
    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));

    /// <summary>Where <paramref name="value"/> lies between the two, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps into the range from 0 up to <paramref name="length"/>, also from below.</summary>
    public static float Repeat(float value, float length)
    {
        float wrapped = value - (MathF.Floor(value / length) * length);
        return wrapped < length ? MathF.Max(wrapped, 0) : 0;
    }

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);
}
