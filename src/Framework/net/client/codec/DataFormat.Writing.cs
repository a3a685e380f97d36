/*
 * Encodes values in the format's byte order, either into the caller's array through WriteToBuffer
 * or into a new one through GetBuffer. Numbers are taken as their raw memory bytes and pass
 * through WriteValue to CopyInOrder. A text becomes a 16-bit byte count followed by UTF-8, and is
 * then copied without reordering. The returned counts let a caller advance its offset.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Zorvo.Net;

// Each WriteToBuffer answers the number of bytes written.
public partial class DataFormat
{
    /// <summary>
    /// Throws when the destination has fewer than n bytes left after the offset, whereas
    /// GetNetValue only logs a bad range.
    /// </summary>
    public void WriteValue(ReadOnlySpan<byte> source, int n, byte[] destination, int offset) =>
        CopyInOrder(source[..n], destination.AsSpan(offset));

    public byte[] SetNetValue(ReadOnlySpan<byte> source, int n)
    {
        byte[] bytes = new byte[n];
        WriteValue(source, n, bytes, 0);
        return bytes;
    }

    public int WriteToBuffer(byte value, byte[] buffer, int offset) => Write(value, buffer, offset);

    public int WriteToBuffer(bool value, byte[] buffer, int offset) => Write(GetBuffer(value), buffer, offset);

    /// <summary>
    /// The argument's static type picks the overload and so the width: 5 takes two bytes as a short
    /// and four as an int. WriteByType casts for this reason.
    /// </summary>
    public int WriteToBuffer(short value, byte[] buffer, int offset) => Write(value, buffer, offset);

    public int WriteToBuffer(ushort value, byte[] buffer, int offset) => Write(value, buffer, offset);

    public int WriteToBuffer(int value, byte[] buffer, int offset) => Write(value, buffer, offset);

    public int WriteToBuffer(uint value, byte[] buffer, int offset) => Write(value, buffer, offset);

    public int WriteToBuffer(long value, byte[] buffer, int offset) => Write(value, buffer, offset);

    public int WriteToBuffer(ulong value, byte[] buffer, int offset) => Write(value, buffer, offset);

    public int WriteToBuffer(float value, byte[] buffer, int offset) => Write(value, buffer, offset);

    /// <summary>Copies the bytes as they are, whatever the byte order.</summary>
    public int WriteToBuffer(byte[] value, byte[] buffer, int offset)
    {
        // Encoded texts come this way too; reversing them would mix the count with the characters.
        value.CopyTo(buffer, offset);
        return value.Length;
    }

    /// <summary>Writes <paramref name="n"/> bytes as one value, in the format's byte order.</summary>
    public int WriteToBuffer(ReadOnlySpan<byte> source, int n, byte[] buffer, int offset)
    {
        WriteValue(source, n, buffer, offset);
        return n;
    }

    /// <inheritdoc cref="GetBuffer(string)"/>
    public int WriteToBuffer(string value, byte[] buffer, int offset) => WriteToBuffer(GetBuffer(value), buffer, offset);

    public byte GetBuffer(bool value) => value ? (byte)1 : (byte)0;

    public byte[] GetBuffer(short value) => Encode(value);

    public byte[] GetBuffer(ushort value) => Encode(value);

    public byte[] GetBuffer(int value) => Encode(value);

    public byte[] GetBuffer(long value) => Encode(value);

    public byte[] GetBuffer(float value) => Encode(value);

    /// <exception cref="ArgumentOutOfRangeException">The text has over 32,767 bytes, which readers could not count.</exception>
    public byte[] GetBuffer(string value)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, short.MaxValue, nameof(value));
        byte[] bytes = new byte[sizeof(short) + count];
        // Write stores the count first and returns its size, 2, which is where the text starts. In
        // big-endian, "Hi" becomes 0, 2, 72, 105.
        Encoding.UTF8.GetBytes(value, bytes.AsSpan(Write((short)count, bytes, 0)));
        return bytes;
    }

    /// <summary>
    /// Big-endian order reverses the whole of T, so T must be a single number and not a struct of
    /// several fields. The int 258 is written as 2, 1, 0, 0, or as 0, 0, 1, 2 in big-endian, and
    /// the result is 4.
    /// </summary>
    internal int Write<T>(T value, byte[] buffer, int offset)
        where T : unmanaged =>
        WriteToBuffer(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)), Unsafe.SizeOf<T>(), buffer, offset);

    private byte[] Encode<T>(T value)
        where T : unmanaged => SetNetValue(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)), Unsafe.SizeOf<T>());
}
