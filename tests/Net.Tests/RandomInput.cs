namespace Net.Tests;

/// <summary>Seeded input for the wire formats.</summary>
internal static class RandomInput
{
    public static byte[] Bytes(this Random random, int count)
    {
        byte[] bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>How much one read gives: tiny, middling and whole amounts alike.</summary>
    public static int ReadSize(this Random random, int left) => Math.Min(left, random.Next(3) switch
    {
        0 => random.Next(1, 5),
        1 => random.Next(1, 30_000),
        _ => left,
    });

    /// <summary>A copy with a few bytes changed, often to the extremes that break a length, and sometimes cut short.</summary>
    public static byte[] Mutate(this Random random, byte[] sound)
    {
        byte[] bytes = sound[..(random.Next(4) == 0 ? random.Next(1, sound.Length) : sound.Length)];
        for (int changes = random.Next(1, 5); changes > 0; changes--)
            bytes[random.Next(bytes.Length)] = random.GetItems<byte>([0, 0x7F, 0xFF, (byte)random.Next(28), (byte)random.Next(256)], 1)[0];
        return bytes;
    }

    public static byte[] Joined(this IEnumerable<byte[]> pieces)
    {
        using var stream = new MemoryStream();
        foreach (byte[] piece in pieces)
            stream.Write(piece);
        return stream.ToArray();
    }
}
