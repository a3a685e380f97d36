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

    // Whom each source in use serves, so that a request which was stopped early leaves the source's next user alone.
    private readonly Dictionary<AudioSource, object> _requests = [];

    private int m_soundEffectCurrentFrame;
    private int m_soundEffectCurrentFrameCount;

    /// <summary>Plays a clip once. Over the frame's limit, or with no source free, nothing plays and nothing is logged.</summary>
    public void PlaySoundEffect(string? path, float volume = 1) => PlaySoundEffectTask(path, volume).Forget();

    /// <summary>Starts an effect that keeps its source until <see cref="StopSoundEffectNew(Entity)"/>.</summary>
    /// <param name="outValue">Gets the source's entity, if the effect has started.</param>
    public async Task PlaySoundEffectNew(string? path, float volume = 1, FrameworkTaskOutValue<Entity>? outValue = null)
    {
        if (await StartEffect(new object(), path, volume) is { } source)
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
        Silence(source);
        source.Entity.SetActive(false);
        Put(source);
    }

    private async Task PlaySoundEffectTask(string? path, float volume)
    {
        var request = new object();
        if (await StartEffect(request, path, volume) is not { Clip: { } clip } source)
            return;

        await Time.Delay(TimeSpan.FromSeconds(clip.Length + EffectTailSeconds));
        if (Serves(source, request))
            StopSoundEffectNew(source.Entity);
    }

    private async Task<AudioSource?> StartEffect(object request, string? path, float volume)
    {
        if (string.IsNullOrEmpty(path) || !CountRequest() || Out(request) is not { } source)
            return null;

        var clip = await m_resourcesManager.LoadAssetAsync<AudioClip>(path);
        if (clip is not null && source.Exists() && Serves(source, request))
        {
            source.Entity.SetActive(true);
            Play(source, clip, volume);
            return source;
        }

        if (clip is null)
            EngineLog.Error("[SoundManager]PlaySoundEffect(path:" + path + ") is null!");
        else
            m_resourcesManager.Release(clip);
        if (Serves(source, request))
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

    private bool Serves(AudioSource source, object request) => _requests.GetValueOrDefault(source) == request;

    private AudioSource? Out(object request)
    {
        if (m_inIDs is not [.., int id] || !m_audioSources[id].Exists())
            return null;

        m_inIDs.RemoveAt(m_inIDs.Count - 1);
        m_outIDs.Add(id);
        _requests[m_audioSources[id]] = request;
        return m_audioSources[id];
    }

    private void Put(AudioSource source)
    {
        _requests.Remove(source);
        m_outIDs.Remove(source.Entity.InstanceId);

        // A destroyed source on top of the free stack would block the whole pool.
        if (source.Exists())
            m_inIDs.Add(source.Entity.InstanceId);
    }
}
