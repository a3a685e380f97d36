using NVorbis;

namespace Engine;

/// <summary>Reads Ogg Vorbis files.</summary>
internal static class OggDecoder
{
    public static AudioClip Decode(byte[] file)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file), closeOnDispose: true);
            var samples = new List<short>();
            var block = new float[4096 * reader.Channels];
            while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
            {
                foreach (float level in block.AsSpan(0, count))
                    samples.Add(AudioClip.ToSample(level));
            }

            return new AudioClip([.. samples], reader.Channels, reader.SampleRate);
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The library throws whatever a damaged stream makes it run into.
            throw new InvalidDataException($"The Ogg file is damaged: {error.Message}", error);
        }
    }
}
