using Framework;
using Framework.EventSystem;
using Framework.ViewModule;

namespace HotFix;

/// <summary>The base of the lobby's windows, which override only what they need.</summary>
public abstract class LobbyView : BaseViewModule
{
    /// <summary>A closed window takes taps until the end of the frame, so closing it again does nothing.</summary>
    public void Close()
    {
        if (GameApp.View.GetViewModule<LobbyView>(m_viewName) == this)
            GameApp.View.CloseView(this);
    }

    public override void OnCreate(object? data)
    {
    }

    public override void OnOpen(object? data)
    {
    }

    public override void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
    }

    public override void OnClose()
    {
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
