/*
 * Shows that a request is under way, but only once it has lasted a while. OnOpen makes the overlay
 * transparent and starts a sequence that waits and then fades it in, OnUpdate turns the icon each
 * frame, and OnClose clears the sequence.
 */
using System.Numerics;
using Engine;
using Engine.Kits;
using Framework;
using Framework.EventSystem;
using Framework.Logic.UI;
using Framework.ViewModule;

namespace HotFix;

/// <summary>The network-wait window: a spinning icon on an overlay that fades in late, so that a quick request shows nothing.</summary>
public class NetLoadingViewModule : BaseViewModule
{
    /// <summary>
    /// One full turn takes two seconds.
    /// </summary>
    private const float DegreesPerSecond = -180;

    public CanvasGroup m_canvasGroup = null!;
    public Transform m_rotate = null!;
    public float m_delayTime = 0.5f;
    public float m_fadeTime = 0.3f;

    private readonly SequencePool m_seqPool = new();

    public override void OnCreate(object? data)
    {
    }

    public override void OnOpen(object? data)
    {
        HLog.Log(" NetLoadingViewModule.OnOpen");
        if (data is NetLoadingViewModuleOpenData times)
        {
            m_delayTime = times.m_delayTime;
            m_fadeTime = times.m_fadeTime;
        }

        // An earlier open may have left the overlay fully visible. With the field defaults it
        // stays at 0 for 0.5 s and is opaque after 0.8 s.
        m_canvasGroup.Alpha = 0;
        m_seqPool.Get().Wait(m_delayTime).Then(Tweens.Fade(m_canvasGroup, 1, m_fadeTime));
    }

    public override void OnUpdate(float deltaTime, float unscaledDeltaTime) =>
        m_rotate.EulerAngles = new Vector3(0, 0, m_rotate.EulerAngles.Z + (deltaTime * DegreesPerSecond));

    public override void OnClose()
    {
        HLog.Log(" NetLoadingViewModule.OnClose");
        m_seqPool.Clear();
    }

    public override void OnDelete()
    {
    }

    public override void RegisterEvents(EventSystemManager manager)
    {
    }

    public override void UnRegisterEvents(EventSystemManager manager)
    {
    }
}
