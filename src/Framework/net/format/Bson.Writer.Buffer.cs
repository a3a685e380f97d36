using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Framework;

public static partial class Bson
{
    public sealed partial class Writer
    {
        // A value is written here first, then copied out whole: a failure leaves nothing behind, and a large value grows no stream.
        private byte[] _buffer = [];
        private int _length;

        private Span<byte> Take(int count)
        {
            if (_buffer.Length - _length < count)
                Grow(count);

            var taken = _buffer.AsSpan(_length, count);
            _length += count;
            return taken;
        }

        private void Grow(int count)
        {
            byte[] bigger = ArrayPool<byte>.Shared.Rent(Math.Max(checked(_length + count), Math.Max(_buffer.Length * 2, 256)));
            _buffer.AsSpan(0, _length).CopyTo(bigger);
            Release();
            _buffer = bigger;
        }

        /// <summary>Gives the buffer back, once the value has been copied out.</summary>
        private void Release()
        {
            if (_buffer.Length > 0)
                ArrayPool<byte>.Shared.Return(_buffer);
            _buffer = [];
        }

        private void Put(ValueType tag) => Take(1)[0] = (byte)tag;

        private void Put(ValueType tag, bool value) => Put(tag, value ? (byte)1 : (byte)0);

        private void Put(ValueType tag, byte value)
        {
            var taken = Take(2);
            taken[0] = (byte)tag;
            taken[1] = value;
        }

        private void Put(ValueType tag, short value) => BinaryPrimitives.WriteInt16LittleEndian(Payload(tag, sizeof(short)), value);

        private void Put(ValueType tag, int value) => BinaryPrimitives.WriteInt32LittleEndian(Payload(tag, sizeof(int)), value);

        private void Put(ValueType tag, long value) => BinaryPrimitives.WriteInt64LittleEndian(Payload(tag, sizeof(long)), value);

        private void Put(ValueType tag, float value) => BinaryPrimitives.WriteSingleLittleEndian(Payload(tag, sizeof(float)), value);

        private void Put(ValueType tag, double value) => BinaryPrimitives.WriteDoubleLittleEndian(Payload(tag, sizeof(double)), value);

        /// <summary>The low, middle and high words of the magnitude, then the scale and sign.</summary>
        private void Put(ValueType tag, decimal value)
        {
            Span<int> words = stackalloc int[4];
            decimal.GetBits(value, words);
            var taken = Payload(tag, sizeof(decimal));
            for (int i = 0; i < words.Length; i++)
                BinaryPrimitives.WriteInt32LittleEndian(taken[(i * sizeof(int))..], words[i]);
        }

        /// <exception cref="ArgumentException">The character is half of a pair, which has no encoding of its own.</exception>
        private void Put(ValueType tag, char value)
        {
            if (!Rune.TryCreate(value, out var rune))
                throw new ArgumentException("A surrogate character cannot be written on its own.", nameof(value));

            rune.EncodeToUtf8(Payload(tag, rune.Utf8SequenceLength));
        }

        /// <summary>In the little-endian order of the machines that the player runs on.</summary>
        private void Put(ValueType tag, ReadOnlySpan<float> values) =>
            MemoryMarshal.AsBytes(values).CopyTo(Payload(tag, values.Length * sizeof(float)));

        private void Put(ValueType tag, string text)
        {
            Put(tag);
            PutText(text);
        }

        /// <summary>The byte count in groups of 7 bits, then the text in UTF-8, with lone surrogates replaced.</summary>
        private void PutText(string text)
        {
            int count = Encoding.UTF8.GetByteCount(text);
            PutCount(count);
            Encoding.UTF8.GetBytes(text, Take(count));
        }

        private void PutName(byte[] name)
        {
            PutCount(name.Length);
            name.CopyTo(Take(name.Length));
        }

        private void PutCount(int count)
        {
            uint rest = (uint)count;
            for (; rest >= 0x80; rest >>= 7)
                Take(1)[0] = (byte)(rest | 0x80);
            Take(1)[0] = (byte)rest;
        }

        private Span<byte> Payload(ValueType tag, int size)
        {
            var taken = Take(1 + size);
            taken[0] = (byte)tag;
            return taken[1..];
        }
    }
}
