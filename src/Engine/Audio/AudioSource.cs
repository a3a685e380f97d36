namespace Engine;

/// <summary>Plays one clip at a time, in real time whatever the time scale. It stops when it is disabled.</summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip;

    /// <summary>From 0 to 1.</summary>
    public float Volume = 1;

    /// <summary>Whether the next <see cref="Play"/> repeats the clip until it is stopped.</summary>
    public bool Loop;

    public bool PlayWhenEnabled;

    /// <summary>The group that it plays into; null for none.</summary>
    public MixerGroup? Output;

    private Voice? _voice;

    /// <summary>False while paused. It goes by the clock, so it is the same with a sound device and without.</summary>
    public bool IsPlaying => _voice is { IsPaused: false, SecondsLeft: > 0 };

    internal float Gain => (Volume > 0 ? MathF.Min(Volume, 1) : 0) * (Output.Exists() ? Output.Gain : 1);

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (!IsActiveAndEnabled)
            EngineLog.Warning($"The audio source of '{Name}' cannot play while it is switched off.", this);
        else if (Clip.Exists() && Clip.FrameCount > 0)
            World.Current.Service<SoundMix>().Add(_voice = new Voice(this, Clip));
    }

    public void Stop()
    {
        if (_voice is not null)
            World.Current.Service<SoundMix>().Remove(_voice);
        _voice = null;
    }

    public void Pause() => _voice?.IsPaused = true;

    public void Resume() => _voice?.IsPaused = false;

    protected override void WhenEnabled()
    {
        if (PlayWhenEnabled)
            Play();
    }

    protected override void WhenDisabled() => Stop();
}
