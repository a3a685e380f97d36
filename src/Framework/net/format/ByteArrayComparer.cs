/*
 * Lets byte arrays serve as dictionary keys by content, as Bson's table of known objects does; an
 * array must not change while it is a key.
 */
namespace Framework;

/// <summary>Compares byte sequences by their content.</summary>
public sealed class ByteArrayComparer : IEqualityComparer<byte[]>
{
    public bool Equals(byte[]? x, byte[]? y) => x is null || y is null ? x == y : x.AsSpan().SequenceEqual(y);

    public int GetHashCode(byte[] obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        int sum = 0;
        int sumOfSums = 0;
        // The running sum makes the order count: 1, 2 gives 4 ^ 3 = 7, while 2, 1 gives 5 ^ 3 = 6.
        foreach (byte value in obj)
        {
            sum += value;
            sumOfSums += sum;
        }

        return sumOfSums ^ sum;
    }
}
