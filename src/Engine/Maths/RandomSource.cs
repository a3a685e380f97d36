namespace Engine;

/// <summary>The shared random generator, for play and never for secrets. Main thread only.</summary>
public static class RandomSource
{
    private static RandomSequence s_sequence;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => s_sequence.Range(0f, 1f);

    public static void Seed(int seed) => s_sequence = new RandomSequence(seed);

    /// <inheritdoc cref="RandomSequence.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => s_sequence.Range(min, maxExclusive);

    /// <inheritdoc cref="RandomSequence.Range(float, float)"/>
    public static float Range(float min, float max) => s_sequence.Range(min, max);
}
