using Engine;

namespace Framework.Logic.UI;

/// <summary>A text that is transparent at first and that an idle animator then fades in and out.</summary>
public class TextAlphaPingPong : Behaviour
{
    public Label? Text_Content;

    /// <summary>Left disabled on the template; it is enabled a frame after this.</summary>
    public Animator? m_idleAni;

    public Entity? m_child;

    protected override void WhenEnabled()
    {
        if (m_child.Exists())
            m_child.SetActive(true);
        IdleStart.HideText(Text_Content);
        IdleStart.After(frames: 1, this, () => m_idleAni).Forget();
    }
}
