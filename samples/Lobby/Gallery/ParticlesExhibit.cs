using Engine;
using Framework;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>Shows particles sorted and masked among other graphics, and lets the visitor pause them.</summary>
public sealed class ParticlesExhibit : Behaviour
{
    public ParticleEmitter[] Systems = [];
    public CustomButton Celebrate = null!;
    public CustomButton Pause = null!;
    public Image PauseIcon = null!;
    public Sprite WhilePlaying = null!;
    public Sprite WhilePaused = null!;

    protected override void WhenCreated()
    {
        Celebrate.m_onClick = () => Windows.Prize.Open().Forget();
        Pause.m_onClick = () => SetPaused(PauseIcon.Sprite == WhilePlaying);
    }

    // The systems start afresh whenever the exhibit is shown.
    protected override void WhenEnabled() => PauseIcon.Sprite = WhilePlaying;

    private void SetPaused(bool paused)
    {
        PauseIcon.Sprite = paused ? WhilePaused : WhilePlaying;
        if (paused)
            Systems.ParticlePause();
        else
            Systems.ParticleUnPause();
    }
}
