/*
 * Decodes values from a byte array at an index that the caller works out, since no reader keeps a
 * position. The wider numbers go through Read and GetNetValue to CopyInOrder, which the writers
 * use too.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Zorvo.Net;

// A number that reaches past the buffer's end logs an error and reads as 0. Bytes and texts throw, before anything is allocated.
public partial class DataFormat
{
    public void GetNetValue(Span<byte> destination, byte[] buffer, int start, int length)
    {
        // Subtracting avoids the overflow that start + length could have. With 10 bytes and a
        // length of 4, start 6 passes and 7 is logged, leaving the destination untouched.
        if (start < 0 || start > buffer.Length - length)
            ZorvoLog.LogError("GetNetValue数组越界");
        else
            CopyInOrder(buffer.AsSpan(start, length), destination);
    }

    public byte SReadByte(byte[] buffer, int index) => buffer[index];

    public bool SReadBool(byte[] buffer, int index) => (buffer[index] & 1) == 1;

    public short SReadShort(byte[] buffer, int index) => Read<short>(buffer, index);

    public ushort SReadUShort(byte[] buffer, int index) => Read<ushort>(buffer, index);

    public int SReadInt(byte[] buffer, int index) => Read<int>(buffer, index);

    public uint SReadUInt(byte[] buffer, int index) => Read<uint>(buffer, index);

    public long SReadLong(byte[] buffer, int index) => Read<long>(buffer, index);

    public float SReadFloat(byte[] buffer, int index) => Read<float>(buffer, index);

    public byte[] SReadBytes(byte[] buffer, int index, int count) => buffer.AsSpan(index, count).ToArray();

    /// <summary>
    /// The prefix counts bytes, not characters. If it lies past the end it reads as 0, which gives
    /// an empty text.
    /// </summary>
    public string SReadString(byte[] buffer, int index) => ReadText(buffer, index + sizeof(ushort), SReadUShort(buffer, index));

    internal static string ReadText(byte[] buffer, int index, int count) => count == 0 ? "" : Encoding.UTF8.GetString(buffer, index, count);

    private T Read<T>(byte[] buffer, int index)
        where T : unmanaged
    {
        T value = default;
        var bytes = MemoryMarshal.AsBytes(new Span<T>(ref value));
        GetNetValue(bytes, buffer, index, bytes.Length);
        return value;
    }

    /// <summary>
    /// Reverses only the copied bytes, because a writer passes all the rest of its buffer as the
    /// destination. Big-endian bytes 1, 2 become 2, 1, the short 258 in little-endian memory.
    /// </summary>
    private void CopyInOrder(ReadOnlySpan<byte> source, Span<byte> destination)
    {
        source.CopyTo(destination);
        if (IsBigEndian)
            destination[..source.Length].Reverse();
    }
}
