using Engine;

namespace Framework.Logic.UI;

/// <summary>What the "tap to close" and "tap to start" prompts share.</summary>
public abstract class TapPrompt : Behaviour
{
    public Entity child = null!;

    /// <summary>Left disabled on the template; it is enabled two frames after the prompt.</summary>
    public Animator? m_idleAni;

    public Label? Text_Content;

    public void Show(bool show) => child.SetActive(show);

    /// <summary>Runs at the end of creation.</summary>
    protected virtual void OnAwake()
    {
    }

    private protected void Create(CustomButton? button, Action clicked)
    {
        if (button.Exists())
            button.m_onClick = clicked;
        OnAwake();
    }

    private protected void StartIdle() => IdleStart.After(frames: 2, this, () => m_idleAni).Forget();
}
