using Engine;
using Framework.Logic.Modules;
using Framework.ResourcesModule;

namespace Framework.SoundModule;

/// <summary>
/// Plays the music and a fixed pool of sound effects, loading each clip by address and releasing it when it stops.
/// The volume of one sound runs from 0 to 1; those of the mixer are decibels, from -80 for silence to 0 for full.
/// </summary>
public partial class SoundManager : Behaviour
{
    private const string MasterVolumeName = "MasterVolume";

    public ResourcesManager m_resourcesManager = null!;

    /// <summary>The game module's own switch: the manager neither reads nor sets it.</summary>
    public bool OnOff;

    public AudioMixer? m_audioMixer;
    public AudioSource? m_backgroundAudioSource;
    public MixerGroup? m_backgroundMixerGroup;
    public string m_backgroundVolumeName = "";
    public Entity? m_soundNodePrefab;
    public MixerGroup? m_soundEffectMixerGroup;
    public string m_soundEffectVolumeName = "";
    public int m_soundEffectPoolCount = 30;

    /// <summary>The most effects that start in one frame; further requests are dropped.</summary>
    public int m_soundEffectFrameCount = 10;

    private int _shutdowns;

    public void OnInit()
    {
        if (!m_soundNodePrefab.Exists())
            return;

        for (int i = 0; i < m_soundEffectPoolCount; i++)
        {
            var node = m_soundNodePrefab.Instantiate(Transform);
            var source = node.Get<AudioSource>()!;
            source.Output = m_soundEffectMixerGroup;
            m_audioSources.Add(node.InstanceId, source);
            m_inIDs.Add(node.InstanceId);
        }
    }

    /// <summary>Stops everything and destroys the pool. Clips that are still loading are released unheard.</summary>
    public void OnDeInit()
    {
        _shutdowns++;
        StopBackground();
        foreach (var source in m_audioSources.Values)
        {
            source.Stop();
            source.Entity.Destroy();
        }

        foreach (var load in _loads.Values)
            m_resourcesManager.Release(load);
        m_audioSources.Clear();
        m_inIDs.Clear();
        m_outIDs.Clear();
        _loads.Clear();
    }

    /// <summary>The current music plays on until the new clip has loaded, and for good if that fails.</summary>
    public void PlayBackground(string? path, float volume = 1) => PlayBackgroundTask(path, volume).Forget();

    public void StopBackground()
    {
        if (!m_backgroundAudioSource.Exists())
            return;

        m_backgroundAudioSource.Stop();
        m_resourcesManager.Release(m_backgroundAudioSource.Clip);
        m_backgroundAudioSource.Clip = null;
    }

    public void PauseBackground() => m_backgroundAudioSource?.Pause();

    public void UnPauseBackground() => m_backgroundAudioSource?.Resume();

    public void SetMasterVolume(float volume)
    {
        if (m_audioMixer.Exists())
            m_audioMixer.SetVolume(MasterVolumeName, volume);
    }

    public void SetBackgroundVolume(float volume) => SetGroupVolume(m_backgroundMixerGroup, m_backgroundVolumeName, volume);

    public void SetSoundEffectVolume(float volume) => SetGroupVolume(m_soundEffectMixerGroup, m_soundEffectVolumeName, volume);

    public MixerGroup? GetAudioMixerGroup(SoundName souncname) => souncname switch
    {
        SoundName.Background => m_backgroundMixerGroup,
        SoundName.SoundEffect => m_soundEffectMixerGroup,
        _ => null,
    };

    private void SetGroupVolume(MixerGroup? group, string exposedName, float volume)
    {
        if (m_audioMixer.Exists() && group.Exists())
            m_audioMixer.SetVolume(exposedName, volume);
    }

    private async Task PlayBackgroundTask(string? path, float volume)
    {
        if (string.IsNullOrEmpty(path) || !m_backgroundAudioSource.Exists())
            return;

        int shutdowns = _shutdowns;
        if (await m_resourcesManager.LoadAssetAsync<AudioClip>(path) is not { } clip)
        {
            EngineLog.Error("[SoundManager]PlayBackground(path:" + path + ") is null!");
        }
        else if (shutdowns != _shutdowns || !m_backgroundAudioSource.Exists())
        {
            m_resourcesManager.Release(clip);
        }
        else
        {
            StopBackground();
            m_backgroundAudioSource.Output = m_backgroundMixerGroup;
            Play(m_backgroundAudioSource, clip, volume);
        }
    }

    private static void Play(AudioSource source, AudioClip clip, float volume)
    {
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
    }
}
