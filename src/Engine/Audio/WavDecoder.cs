/*
 * Turns a WAV file into a clip of 16-bit samples. Decode finds the format and data chunks
 * separately, so their order does not matter, then converts the data as the format chunk describes
 * it.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Engine;

/// <summary>Reads WAV files with integer samples of 8 to 32 bits or 32-bit floats.</summary>
internal static class WavDecoder
{
    private const int IntegerEncoding = 1;
    private const int FloatEncoding = 3;
    private const int ExtensibleEncoding = 0xFFFE;

    public static AudioClip Decode(ReadOnlySpan<byte> file)
    {
        var format = FindChunk(file, "fmt "u8);
        var data = FindChunk(file, "data"u8);
        if (format.Length < 16)
            throw new InvalidDataException("The WAV file's format chunk is cut short.");

        int encoding = ReadUInt16LittleEndian(format);
        // The extensible form keeps the actual encoding in two bytes at offset 24, hence the 26.
        if (encoding == ExtensibleEncoding && format.Length >= 26)
            encoding = ReadUInt16LittleEndian(format[24..]);
        int bits = ReadUInt16LittleEndian(format[14..]);
        if ((encoding, bits) is not ((IntegerEncoding, 8 or 16 or 24 or 32) or (FloatEncoding, 32)))
            throw new InvalidDataException($"WAV encoding {encoding} with {bits} bits is not supported.");

        int size = bits / 8;
        var samples = new short[data.Length / size];
        for (int i = 0; i < samples.Length; i++)
        {
            var bytes = data.Slice(i * size, size);
            // Eight-bit samples are unsigned around 128, so 0 becomes -32768 and 255 becomes
            // 32512. Wider integers keep only their top two bytes.
            samples[i] = encoding == FloatEncoding ? AudioClip.ToSample(ReadSingleLittleEndian(bytes))
                : size == 1 ? (short)((bytes[0] - 128) << 8)
                : ReadInt16LittleEndian(bytes[^2..]);
        }

        return new AudioClip(samples, ReadUInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        // Without the WAVE mark nothing is left to search, which leads to the throw below.
        var rest = file.Length >= 12 && file[8..].StartsWith("WAVE"u8) ? file[12..] : [];
        while (rest.Length >= 8)
        {
            // A writer that streams does not know the size and claims the largest.
            int size = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), (uint)rest.Length - 8);
            if (rest.StartsWith(id))
                return rest.Slice(8, size);
            // An odd-sized chunk is followed by a pad byte, so size 5 advances by 14. The cap
            // allows for a last chunk without its pad.
            rest = rest[Math.Min(8 + size + (size & 1), rest.Length)..];
        }

        throw new InvalidDataException($"The WAV file has no '{System.Text.Encoding.ASCII.GetString(id)}' chunk.");
    }
}
