namespace Engine;

/// <summary>The service that adds up all that plays. A sound device pulls from it; without one the game runs silently.</summary>
public sealed class SoundMix
{
    public const int SampleRate = 48_000;

    /// <summary>A device runs a little behind the clock, so a voice that has ended stays this many seconds to be heard out.</summary>
    private const double Afterlife = 1;

    private readonly World _world = World.Current;
    private readonly Lock _gate = new();

    // Changed on the main thread only, which therefore reads it without the lock.
    private readonly List<Voice> _voices = [];

    public SoundMix() => _world.AddStep(FramePhase.Layout, FollowSources);

    /// <summary>Writes the next stretch of sound, left and right interleaved. May be called from any thread.</summary>
    public void Fill(Span<float> stereo)
    {
        stereo.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.MixInto(stereo);
        }

        // In the background the application is silent, but its sounds run on and so keep step with the clock.
        float limit = _world.IsPaused ? 0 : 1;
        foreach (ref float level in stereo)
            level = Math.Clamp(level, -limit, limit);
    }

    internal void Add(Voice voice)
    {
        lock (_gate)
            _voices.Add(voice);
    }

    internal void Remove(Voice voice)
    {
        lock (_gate)
            _voices.Remove(voice);
        voice.Close();
    }

    private void FollowSources()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.Clip.Exists() && voice.SecondsLeft > -Afterlife)
                voice.RefreshGain();
            else
                voice.Source.Stop();
        }
    }
}
