using NVorbis;

namespace Engine;

/// <summary>Reads Ogg Vorbis files.</summary>
internal static class OggDecoder
{
    /// <summary>Longer sounds are decoded as they play: their samples would take more memory than this, in bytes.</summary>
    public const int MostDecodedWhole = 1 << 20;

    /// <summary>The samples that room is first made for when the whole of a long sound is asked for.</summary>
    private const int FirstRoom = 1 << 20;

    /// <param name="file">Kept by a clip that is decoded as it plays.</param>
    public static AudioClip Decode(byte[] file) => Guarded(() =>
    {
        var reader = OggStream.OpenReader(file);
        long frames = reader.TotalSamples;
        if (frames * reader.Channels * sizeof(short) > MostDecodedWhole)
            return new AudioClip(new OggStream(file, reader));

        using (reader)
            return new AudioClip(ReadAll(reader, most: null), reader.Channels, reader.SampleRate);
    });

    /// <summary>Decodes the rest of the sound.</summary>
    /// <param name="most">The most frames to give; null for as many as there are.</param>
    public static short[] ReadAll(VorbisReader reader, int? most) => Guarded(() =>
    {
        int channels = reader.Channels;
        long limit = (long)(most ?? (Array.MaxLength / channels)) * channels;

        // The length that the file announces is believed only as far as its samples go, so that a few bytes cannot claim a gigabyte.
        var samples = new short[Math.Min(Math.Max(reader.TotalSamples, 0) * channels, Math.Min(limit, FirstRoom))];
        var block = new float[4096 * channels];
        int count = 0;
        while (count < limit && reader.ReadSamples(block, 0, block.Length) is > 0 and var read)
        {
            read = (int)Math.Min(read, limit - count);
            if (count + read > samples.Length)
                Array.Resize(ref samples, (int)Math.Min(Math.Max(samples.Length * 2L, count + read), limit));
            for (int i = 0; i < read; i++)
                samples[count++] = AudioClip.ToSample(block[i]);
        }

        return count < samples.Length ? samples[..count] : samples;
    });

    private static T Guarded<T>(Func<T> decode)
    {
        try
        {
            return decode();
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The library throws whatever a damaged stream makes it run into.
            throw new InvalidDataException($"The Ogg file is damaged: {error.Message}", error);
        }
    }
}
