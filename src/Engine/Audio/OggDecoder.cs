using NVorbis;

namespace Engine;

/// <summary>Reads Ogg Vorbis files.</summary>
internal static class OggDecoder
{
    /// <summary>Longer sounds are decoded as they play: their samples would take more memory than this, in bytes.</summary>
    public const int MostDecodedWhole = 1 << 20;

    /// <param name="file">Kept by a clip that is decoded as it plays.</param>
    public static AudioClip Decode(byte[] file) => Guarded(() =>
    {
        var reader = OggStream.OpenReader(file);
        long frames = reader.TotalSamples;
        if (frames * reader.Channels * sizeof(short) > MostDecodedWhole)
            return new AudioClip(new OggStream(file, reader));

        using (reader)
            return new AudioClip(ReadAll(reader, frames: null), reader.Channels, reader.SampleRate);
    });

    /// <summary>Decodes the rest of the sound.</summary>
    /// <param name="frames">The number of frames to give, cut or filled out with silence; null for as many as there are.</param>
    public static short[] ReadAll(VorbisReader reader, int? frames) => Guarded(() =>
    {
        int channels = reader.Channels;
        var samples = new short[checked((int)(frames ?? Math.Max(reader.TotalSamples, 0)) * channels)];
        var block = new float[4096 * channels];
        int count = 0;
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var read)
        {
            if (count + read > samples.Length)
            {
                if (frames is not null)
                    read = samples.Length - count;
                else
                    Array.Resize(ref samples, Math.Max(samples.Length * 2, count + read));
            }

            for (int i = 0; i < read; i++)
                samples[count++] = AudioClip.ToSample(block[i]);
            if (count == samples.Length && frames is not null)
                break;
        }

        return frames is null && count < samples.Length ? samples[..count] : samples;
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
