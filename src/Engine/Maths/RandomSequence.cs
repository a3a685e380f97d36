namespace Engine;

/// <summary>A small generator (SplitMix64) whose draws follow from its seed alone and disturb nobody else's.</summary>
public struct RandomSequence(long seed)
{
    private ulong _state = (ulong)seed;

    /// <summary>From <paramref name="min"/> up to, but without, the maximum; <paramref name="min"/> when the two are equal.</summary>
    public int Range(int min, int maxExclusive) => (int)(min + (((long)maxExclusive - min) * (long)(Next() >> 33) / (1L << 31)));

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => float.Lerp(min, max, (Next() >> 40) / (float)((1 << 24) - 1));

    private ulong Next()
    {
        ulong mixed = _state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
