using Engine;

namespace Framework.ViewModule;

/// <summary>The pieces of UI that come with the start scene.</summary>
public sealed class UIPool : Behaviour
{
    /// <summary>The start-up check window.</summary>
    public Entity m_checkAssetsUI = null!;

    /// <summary>The network-wait window.</summary>
    public Entity m_netloadingUI = null!;

    /// <summary>The press animation of buttons that bring none of their own.</summary>
    public AnimatorController? m_buttonAnimatorController;
}
