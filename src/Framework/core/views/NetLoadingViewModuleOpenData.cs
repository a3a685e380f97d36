namespace HotFix;

/// <summary>New times for the network-wait window, in seconds. They also hold for later opens that bring none.</summary>
public class NetLoadingViewModuleOpenData
{
    public float m_delayTime = 0.3f;
    public float m_fadeTime = 0.3f;
}
