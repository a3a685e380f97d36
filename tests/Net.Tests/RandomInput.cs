namespace Net.Tests;

/// <summary>Seeded input for the wire formats.</summary>
internal static class RandomInput
{
    /// <summary>How much one read gives: tiny, middling and whole amounts alike.</summary>
    public static int ReadSize(this Random random, int left) => Math.Min(left, random.Next(3) switch
    {
        0 => random.Next(1, 5),
        1 => random.Next(1, 30_000),
        _ => left,
    });

    public static byte[] Joined(this IEnumerable<byte[]> pieces)
    {
        using var stream = new MemoryStream();
        foreach (byte[] piece in pieces)
            stream.Write(piece);
        return stream.ToArray();
    }
}
