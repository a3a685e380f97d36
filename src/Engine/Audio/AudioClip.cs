namespace Engine;

/// <summary>A decoded sound, mono or stereo. It may be made on any thread.</summary>
public sealed class AudioClip : Asset
{
    /// <param name="samples">The channels interleaved. The clip keeps the array.</param>
    /// <exception cref="InvalidDataException">The number of channels or the rate is not one that can be played.</exception>
    public AudioClip(short[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2) || sampleRate is < 1000 or > 384_000)
            throw new InvalidDataException($"A sound of {channels} channels at {sampleRate} Hz cannot be played.");

        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public ReadOnlyMemory<short> Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Decodes a WAV or an Ogg Vorbis file, told apart by its first bytes.</summary>
    /// <exception cref="InvalidDataException">It is neither, or it is damaged.</exception>
    public static AudioClip Decode(byte[] file) =>
        file.AsSpan().StartsWith("RIFF"u8) ? WavDecoder.Decode(file)
        : file.AsSpan().StartsWith("OggS"u8) ? OggDecoder.Decode(file)
        : throw new InvalidDataException("The sound is neither a WAV nor an Ogg file.");

    internal static short ToSample(float level) => (short)MathF.Round(Math.Clamp(level, -1, 1) * short.MaxValue);
}
