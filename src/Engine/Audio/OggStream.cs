using NVorbis;

namespace Engine;

/// <summary>
/// A long Ogg Vorbis sound, kept as its file. Each voice that plays it reads it with a decoder of its own; the decoder of the last
/// voice to stop is kept for the next, since making one costs milliseconds.
/// </summary>
internal sealed class OggStream
{
    /// <summary>The longest sound that is played.</summary>
    public const int LongestSeconds = 3600;

    private readonly byte[] _file;
    private VorbisReader? _spare;

    /// <param name="reader">A decoder of the file that has decoded nothing yet; the stream keeps it.</param>
    public OggStream(byte[] file, VorbisReader reader)
    {
        _file = file;
        _spare = reader;
        Channels = reader.Channels;
        SampleRate = reader.SampleRate;
        // A few bytes of a hostile file could claim any length, and reading the samples makes room for all of it.
        FrameCount = reader.TotalSamples <= LongestSeconds * SampleRate
            ? (int)reader.TotalSamples
            : throw new InvalidDataException($"The Ogg file claims more than {LongestSeconds} seconds.");
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>
    /// As the file's last page gives it. A voice plays that many frames, cut or filled out with silence; the whole decode gives no more,
    /// and fewer should the file end before.
    /// </summary>
    public int FrameCount { get; }

    public static VorbisReader OpenReader(byte[] file) => new(new MemoryStream(file, writable: false), closeOnDispose: true);

    /// <summary>A decoder for a voice, at any position. Hand it back with <see cref="Return"/>.</summary>
    public VorbisReader Rent() => Interlocked.Exchange(ref _spare, null) ?? OpenReader(_file);

    public void Return(VorbisReader reader)
    {
        if (Interlocked.CompareExchange(ref _spare, reader, null) is not null)
            reader.Dispose();
    }

    /// <summary>Decodes the whole sound at once. May be called on any thread.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public short[] DecodeWhole()
    {
        using var reader = OpenReader(_file);
        return OggDecoder.ReadAll(reader, FrameCount);
    }
}
