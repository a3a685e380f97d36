using Framework;
using Framework.EventSystem;
using Framework.ViewModule;

namespace HotFix;

/// <summary>The base of this module's windows: the seven operations of a window, empty, and a way for a window to close itself.</summary>
public abstract class GameView : BaseViewModule
{
    /// <summary>A window that is being closed takes taps until the frame ends, so closing it again does nothing.</summary>
    public void Close()
    {
        if (GameApp.View.IsOpened(m_viewName))
            GameApp.View.CloseView(this);
    }

    /// <summary>Once, when the window is made from its template.</summary>
    public override void OnCreate(object? data)
    {
    }

    /// <summary>At every open, with what was given to the open.</summary>
    public override void OnOpen(object? data)
    {
    }

    /// <summary>Every frame while the window is open. The first time is scaled: it stands still while the game is paused.</summary>
    public override void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
    }

    /// <summary>At every close.</summary>
    public override void OnClose()
    {
    }

    /// <summary>Before a close destroys the window.</summary>
    public override void OnDelete()
    {
    }

    /// <summary>At every open, before <see cref="OnOpen"/>.</summary>
    public override void RegisterEvents(EventSystemManager manager)
    {
    }

    /// <summary>At every close, before <see cref="OnClose"/>.</summary>
    public override void UnRegisterEvents(EventSystemManager manager)
    {
    }
}
