using Engine;
using Framework.Logic.Modules;

namespace Framework.SoundModule;

/// <summary>Routes a template's own audio source to one of the sound manager's groups, so that it follows that volume.</summary>
public class SoundNameController : Behaviour
{
    /// <summary>The source on the same entity when unset.</summary>
    public AudioSource? m_audioSource;

    public SoundName m_soundName = SoundName.SoundEffect;

    protected override void WhenCreated()
    {
        if (!m_audioSource.Exists())
            m_audioSource = Entity.Get<AudioSource>();
        if (m_audioSource.Exists() && GameApp.Sound.Exists())
            m_audioSource.Output = GameApp.Sound.GetAudioMixerGroup(m_soundName);
    }
}
