namespace Engine;

/// <summary>One playing of a clip. The main thread follows it by the clock; the sound device's thread reads its samples.</summary>
internal sealed class Voice
{
    private readonly bool _loop;
    private TimeSpan _playedBeforePause;
    private long _runningSince = Time.Clock.GetTimestamp();
    private volatile bool _paused;
    private volatile float _wantedGain;

    // Null when the whole clip is in memory.
    private readonly StreamWindow? _window;

    private double _position;
    private float _gain;

    public Voice(AudioSource source, AudioClip clip)
    {
        Source = source;
        Clip = clip;
        _loop = source.Loop;
        _gain = _wantedGain = source.Gain;
        _window = clip.Stream is { } stream ? new StreamWindow(stream) : null;
    }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    public bool IsPaused
    {
        get => _paused;
        set
        {
            _playedBeforePause = Played;
            _runningSince = Time.Clock.GetTimestamp();
            _paused = value;
        }
    }

    /// <summary>Negative once the end has passed.</summary>
    public double SecondsLeft => _loop ? double.PositiveInfinity : ((double)Clip.FrameCount / Clip.SampleRate) - Played.TotalSeconds;

    private TimeSpan Played => _paused ? _playedBeforePause : _playedBeforePause + Time.Clock.GetElapsedTime(_runningSince);

    public void RefreshGain() => _wantedGain = Source.Gain;

    /// <summary>Adds the next stretch of the clip to <paramref name="stereo"/>, at the rate of the mix.</summary>
    public void MixInto(Span<float> stereo)
    {
        if (_paused)
            return;

        var samples = _window is null ? Clip.Samples.Span : _window.Buffer;
        int frames = Clip.FrameCount;
        int channels = Clip.Channels;
        double stride = (double)Clip.SampleRate / SoundMix.SampleRate;

        // A volume that jumped would be heard as a tick, so it slides over the stretch.
        float gain = _gain;
        _gain = _wantedGain;
        float gainStep = (_gain - gain) / (stereo.Length / 2);

        for (int i = 0; i < stereo.Length && _position < frames; i += 2, gain += gainStep)
        {
            int frame = (int)_position;
            int nextFrame = frame + 1 < frames ? frame + 1 : _loop ? 0 : frame;
            var (here, next) = _window?.Locate(frame, nextFrame) ?? (frame * channels, nextFrame * channels);
            float between = (float)(_position - frame);
            float scale = gain / short.MaxValue;
            stereo[i] += float.Lerp(samples[here], samples[next], between) * scale;
            stereo[i + 1] += float.Lerp(samples[here + channels - 1], samples[next + channels - 1], between) * scale;

            _position += stride;
            if (_loop && _position >= frames)
                _position %= frames;
        }
    }

    /// <summary>Lets go of what the voice decodes with. Called once the mix no longer reads it.</summary>
    public void Close() => _window?.Close();
}
