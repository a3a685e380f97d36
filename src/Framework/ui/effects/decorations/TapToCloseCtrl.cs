using Engine;

namespace Framework.Logic.UI;

/// <summary>The "tap to close" prompt of a window.</summary>
public class TapToCloseCtrl : TapPrompt
{
    public CustomButton? Button_Close;
    public Action? OnClose;

    protected override void WhenCreated() => Create(Button_Close, () => OnClose?.Invoke());

    protected override void WhenEnabled()
    {
        if (m_idleAni.Exists())
            StartIdle();
    }
}
