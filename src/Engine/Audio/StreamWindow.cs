using NVorbis;

namespace Engine;

/// <summary>
/// The stretch of a streamed clip that a voice is playing, decoded a block ahead of the mix into a buffer of fixed size. Used on the
/// sound device's thread only, and it allocates nothing there once made; the decoder's own allocations are its business.
/// </summary>
internal sealed class StreamWindow
{
    /// <summary>The frames that the buffer holds, about a tenth of a second.</summary>
    private const int Capacity = 4096;

    /// <summary>The frames decoded in one call of the decoder.</summary>
    private const int BlockFrames = 1024;

    private readonly OggStream _stream;
    private readonly int _channels;
    private readonly int _frames;

    // The window's frames, then one more: the clip's first frame, which a loop blends its last into.
    private readonly short[] _buffer;
    private readonly float[] _block;
    private readonly int _firstAt;

    private VorbisReader? _reader;
    private bool _isAtStart;
    private bool _hasFirst;
    // Before the first frame, so that the first look seeks to it unless the decoder is there already.
    private int _start = -1;
    private int _count;

    public StreamWindow(OggStream stream)
    {
        _stream = stream;
        _channels = stream.Channels;
        _frames = stream.FrameCount;
        _buffer = new short[(Capacity + 1) * _channels];
        _block = new float[BlockFrames * _channels];
        _firstAt = Capacity * _channels;
        _reader = stream.Rent();
        _isAtStart = _reader.SamplePosition == 0;
    }

    public ReadOnlySpan<short> Buffer => _buffer;

    /// <summary>Where in <see cref="Buffer"/> the samples of a frame and of the one it blends into start.</summary>
    public (int Here, int Next) Locate(int frame, int next)
    {
        int needed = Math.Max(frame, next);
        if (frame < _start || needed >= _start + _count)
            Refill(frame);

        int here = (frame - _start) * _channels;
        return (here, next == 0 && frame != 0 ? _firstAt : (next - _start) * _channels);
    }

    /// <summary>Gives the decoder back to the clip. Called once the mix no longer reads this window.</summary>
    public void Close()
    {
        if (_reader is not null)
            _stream.Return(_reader);
        _reader = null;
    }

    private void Refill(int frame)
    {
        if (frame >= _start && frame <= _start + _count)
        {
            // Keep what is still ahead, and decode after it.
            int kept = _start + _count - frame;
            _buffer.AsSpan((frame - _start) * _channels, kept * _channels).CopyTo(_buffer);
            (_start, _count) = (frame, kept);
        }
        else
        {
            Seek(frame);
            (_start, _count) = (frame, 0);
        }

        while (_count < Capacity && _start + _count < _frames)
        {
            int wanted = Math.Min(Math.Min(BlockFrames, Capacity - _count), _frames - _start - _count);
            int read = 0;
            while (read < wanted && Read(_block.AsSpan(read * _channels, (wanted - read) * _channels)) is > 0 and var got)
                read += got / _channels;

            var into = _buffer.AsSpan(_count * _channels, wanted * _channels);
            for (int i = 0; i < read * _channels; i++)
                into[i] = AudioClip.ToSample(_block[i]);

            // A file that ends before its last page said it would, or breaks, is heard out as silence.
            into[(read * _channels)..].Clear();
            _count += wanted;
        }

        if (_start == 0 && !_hasFirst)
        {
            _buffer.AsSpan(0, _channels).CopyTo(_buffer.AsSpan(_firstAt));
            _hasFirst = true;
        }
    }

    private void Seek(int frame)
    {
        if (frame == 0 && _isAtStart)
            return;

        try
        {
            _reader?.SeekTo(frame);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Break();
        }
    }

    private int Read(Span<float> block)
    {
        _isAtStart = false;
        try
        {
            return _reader?.ReadSamples(block) ?? 0;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Break();
            return 0;
        }
    }

    // A decoder that has thrown is in no known state, so it is not given back.
    private void Break()
    {
        _reader?.Dispose();
        _reader = null;
    }
}
