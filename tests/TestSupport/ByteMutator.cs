/*
 * Produces damaged copies of a byte array for tests of binary readers. Mutate feeds each result of
 * ChangeOnce into the next change, so damage adds up, while the caller's array stays untouched
 * because each change builds a new one.
 */
using System.Buffers.Binary;

namespace TestSupport;

/// <summary>Damages bytes in the ways that trip binary readers.</summary>
public static class ByteMutator
{
    private static readonly int[] s_edges =
        [0, 1, -1, -2, 3, 4, 7, 8, 127, 128, 255, 256, 32767, 32768, 65535, 65536, 100 << 20, (100 << 20) + 1, int.MaxValue, int.MinValue];

    /// <summary>A copy with one to four changes.</summary>
    public static byte[] Mutate(this Random random, byte[] bytes)
    {
        for (int changes = 1 + random.Skewed(3); changes > 0; changes--)
            bytes = ChangeOnce(bytes, random);
        return bytes;
    }

    private static byte[] ChangeOnce(byte[] bytes, Random random)
    {
        // An earlier change may have cut everything away, and the index arithmetic below needs at
        // least one byte.
        if (bytes is [])
            return random.Bytes(1 + random.Next(16));

        // Half of the changes go near the start, where the headers are.
        int at = random.OneIn(2) ? random.Next(bytes.Length) : random.Skewed(bytes.Length - 1);
        // The end is exclusive and at least at + 1, so the piece is never empty: at the last of 10
        // bytes, at is 9 and end is 10.
        int end = at + 1 + random.Skewed(bytes.Length - at - 1);
        return random.Next(12) switch
        {
            0 => bytes[..at],
            1 => [.. bytes.AsSpan(..at), .. bytes.AsSpan(end..)],
            2 => [.. bytes.AsSpan(..at), .. random.Bytes(1 + random.Skewed(32)), .. bytes.AsSpan(at..)],
            3 => [.. bytes.AsSpan(..end), .. bytes.AsSpan(at..)],
            4 => Repeat(bytes, at, Math.Min(end, at + 16), random.Skewed(5000)),
            5 => Overwrite(bytes, random.Next(bytes.Length), bytes.AsSpan(at..end)),
            6 or 7 => Overwrite(bytes, at, EdgeNumber(random)),
            8 => Overwrite(bytes, at, [(byte)(bytes[at] + random.Next(-4, 5))]),
            9 => Overwrite(bytes, at, [(byte)(bytes[at] ^ (1 << random.Next(8)))]),
            _ => Overwrite(bytes, at, random.Bytes(1)),
        };
    }

    /// <summary>A short piece many times over is what makes deep nesting.</summary>
    private static byte[] Repeat(byte[] bytes, int start, int end, int times) =>
        [.. bytes.AsSpan(..start), .. Enumerable.Repeat(bytes[start..end], times).SelectMany(piece => piece), .. bytes.AsSpan(start..)];

    private static byte[] Overwrite(byte[] bytes, int at, ReadOnlySpan<byte> piece)
    {
        byte[] copy = [.. bytes];
        // Clipped to keep the length: four bytes written at index 8 of 10 change only the last
        // two.
        piece[..Math.Min(piece.Length, copy.Length - at)].CopyTo(copy.AsSpan(at));
        return copy;
    }

    private static byte[] EdgeNumber(Random random)
    {
        byte[] number = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(number, random.Pick(s_edges));
        number = number[..random.Pick(1, 2, 4, 4)];
        // Reversed after the cut, so the width stays: 256 in two bytes turns from 00 01 into 01
        // 00.
        if (random.OneIn(2))
            Array.Reverse(number);
        return number;
    }
}
