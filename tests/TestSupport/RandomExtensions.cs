namespace TestSupport;

/// <summary>Seeded choices for tests with random input.</summary>
public static class RandomExtensions
{
    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    /// <summary>From 0 to <paramref name="most"/>, with each order of magnitude as likely as the next.</summary>
    public static int Skewed(this Random random, int most) => (int)Math.Pow(most + 2, random.NextDouble()) - 1;

    public static byte[] Bytes(this Random random, int count)
    {
        byte[] bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>The bytes cut into pieces, as a network might deliver them.</summary>
    public static IEnumerable<ReadOnlyMemory<byte>> Pieces(this Random random, ReadOnlyMemory<byte> bytes)
    {
        for (int length; !bytes.IsEmpty; bytes = bytes[length..])
        {
            length = 1 + random.Skewed(bytes.Length - 1);
            yield return bytes[..length];
        }
    }
}
