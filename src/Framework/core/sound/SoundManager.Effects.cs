using Engine;
using Framework.Logic.Tools;

namespace Framework.SoundModule;

public partial class SoundManager
{
    private const double EffectTailSeconds = 0.1;

    // The pool, by the instance id of each source's entity.
    private readonly Dictionary<int, AudioSource> m_audioSources = [];
    private readonly List<int> m_inIDs = [];
    private readonly List<int> m_outIDs = [];

    // The load that each source in use serves, so that a request which was stopped early leaves the source's next user alone.
    // Effects release these handles and not their clips: releases by result pile up for as long as anyone else holds the clip.
    private readonly Dictionary<AudioSource, AssetHandle<AudioClip>> _loads = [];

    private int m_soundEffectCurrentFrame;
    private int m_soundEffectCurrentFrameCount;

    /// <summary>How many effects hold a source, from the request until the clip has played out or was stopped.</summary>
    internal int EffectsInUse => m_outIDs.Count;

    /// <summary>Plays a clip once. Over the frame's limit, or with no source free, nothing plays and nothing is logged.</summary>
    public void PlaySoundEffect(string? path, float volume = 1) => PlaySoundEffectTask(path, volume).Forget();

    /// <summary>Starts an effect that keeps its source until <see cref="StopSoundEffectNew(Entity)"/>.</summary>
    /// <param name="outValue">Gets the source's entity, if the effect has started.</param>
    public async Task PlaySoundEffectNew(string? path, float volume = 1, FrameworkTaskOutValue<Entity>? outValue = null)
    {
        if (await StartEffect(path, volume) is var (source, _))
            outValue?.SetValue(source.Entity);
    }

    public void StopSoundEffectNew(Entity? obj)
    {
        if (obj is not null)
            StopSoundEffectNew(obj.InstanceId);
    }

    /// <summary>Does nothing for an id that is not in use.</summary>
    public void StopSoundEffectNew(int instanceId)
    {
        if (!m_outIDs.Contains(instanceId))
            return;

        var source = m_audioSources[instanceId];
        source.Stop();
        source.Clip = null;
        source.Entity.SetActive(false);
        Put(source);
    }

    private async Task PlaySoundEffectTask(string? path, float volume)
    {
        if (await StartEffect(path, volume) is not var (source, load))
            return;

        await Time.Delay(TimeSpan.FromSeconds(load.Result!.Length + EffectTailSeconds));
        if (Serves(source, load))
            StopSoundEffectNew(source.Entity);
    }

    private async Task<(AudioSource Source, AssetHandle<AudioClip> Load)?> StartEffect(string? path, float volume)
    {
        if (string.IsNullOrEmpty(path) || !CountRequest() || Out() is not { } source)
            return null;

        var load = _loads[source] = m_resourcesManager.LoadAssetAsync<AudioClip>(path);
        if (await load is not { } clip)
        {
            EngineLog.Error("[SoundManager]PlaySoundEffect(path:" + path + ") is null!");
        }
        else if (source.Exists() && Serves(source, load))
        {
            source.Entity.SetActive(true);
            Play(source, clip, volume);
            return (source, load);
        }

        if (Serves(source, load))
            Put(source);
        return null;
    }

    /// <summary>Whether this frame may start one more effect.</summary>
    private bool CountRequest()
    {
        if (m_soundEffectCurrentFrame != Time.FrameCount)
        {
            m_soundEffectCurrentFrame = Time.FrameCount;
            m_soundEffectCurrentFrameCount = 0;
        }

        return ++m_soundEffectCurrentFrameCount <= m_soundEffectFrameCount;
    }

    private bool Serves(AudioSource source, AssetHandle load) => _loads.GetValueOrDefault(source) == load;

    private AudioSource? Out()
    {
        if (m_inIDs is not [.., int id] || !m_audioSources[id].Exists())
            return null;

        m_inIDs.RemoveAt(m_inIDs.Count - 1);
        m_outIDs.Add(id);
        return m_audioSources[id];
    }

    private void Put(AudioSource source)
    {
        _loads.Remove(source, out var load);
        m_resourcesManager.Release(load);
        m_outIDs.Remove(source.Entity.InstanceId);

        // A destroyed source on top of the free stack would block the whole pool.
        if (source.Exists())
            m_inIDs.Add(source.Entity.InstanceId);
    }
}
