namespace Engine;

/// <summary>
/// A sound, mono or stereo. A long Ogg Vorbis sound is decoded as it plays, a little ahead of the mix, instead of all at once.
/// It may be made on any thread.
/// </summary>
public sealed class AudioClip : Asset
{
    private readonly OggStream? _stream;
    private short[]? _samples;

    /// <param name="samples">The channels interleaved. The clip keeps the array.</param>
    /// <exception cref="InvalidDataException">The number of channels or the rate is not one that can be played.</exception>
    public AudioClip(short[] samples, int channels, int sampleRate)
    {
        Check(channels, sampleRate);
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = samples.Length / channels;
    }

    internal AudioClip(OggStream stream)
    {
        Check(stream.Channels, stream.SampleRate);
        _stream = stream;
        Channels = stream.Channels;
        SampleRate = stream.SampleRate;
        FrameCount = stream.FrameCount;
    }

    /// <summary>
    /// The channels interleaved. A clip that is decoded as it plays decodes all of them here the first time, which takes a while, and
    /// keeps them from then on.
    /// </summary>
    public ReadOnlyMemory<short> Samples => _samples ?? LazyInitializer.EnsureInitialized(ref _samples, _stream!.DecodeWhole);

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int FrameCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Where a voice reads the sound as it plays; null when the whole sound is in <see cref="Samples"/>.</summary>
    internal OggStream? Stream => _stream;

    /// <summary>Decodes a WAV or an Ogg Vorbis file, told apart by its first bytes.</summary>
    /// <param name="file">Kept by a clip that is decoded as it plays, and so not to be changed.</param>
    /// <exception cref="InvalidDataException">It is neither, or it is damaged.</exception>
    public static AudioClip Decode(byte[] file) =>
        file.AsSpan().StartsWith("RIFF"u8) ? WavDecoder.Decode(file)
        : file.AsSpan().StartsWith("OggS"u8) ? OggDecoder.Decode(file)
        : throw new InvalidDataException("The sound is neither a WAV nor an Ogg file.");

    internal static short ToSample(float level) => (short)MathF.Round(Math.Clamp(level, -1, 1) * short.MaxValue);

    private static void Check(int channels, int sampleRate)
    {
        if (channels is not (1 or 2) || sampleRate is < 1000 or > 384_000)
            throw new InvalidDataException($"A sound of {channels} channels at {sampleRate} Hz cannot be played.");
    }
}
