using Engine;
using Framework.Logic.Platform;

namespace Framework.Logic.UI.Chat;

/// <summary>Watches the chat's input field, and reports the end of editing, the focus and the on-screen keyboard's height.</summary>
public class ChatInputCtrl : Behaviour
{
    /// <summary>Enabling the watcher removes every other listener from this field's <see cref="TextField.EditEnded"/>.</summary>
    public TextField? MainInput;

    /// <summary>In real pixels. Raised only while there is focus, so not when the keyboard closes.</summary>
    public Action<float>? OnKeyboardHeightChange;

    public Action? OnEndEdit;

    /// <summary>Raised when the focus changes, and once more, with the focus as it is, when the keyboard comes back up.</summary>
    public Action<bool>? OnInputFocus;

    private float mLastKeyboardHeight;
    private bool mInputFocus;
    private ScreenKeyboardStatus mTouchScreenKeyboardStatus;

    public ScreenKeyboardStatus LastTouchScreenKeyboardStatus => mTouchScreenKeyboardStatus;

    public string GetInputContent() => MainInput.Exists() ? MainInput.Text : "";

    protected override void WhenEnabled()
    {
        if (!MainInput.Exists())
            return;

        MainInput.EditEnded.RemoveAllListeners();
        MainInput.EditEnded.AddListener(_ => OnEndEdit?.Invoke());
    }

    protected override void EachFrame()
    {
        if (!MainInput.Exists())
            return;

        ReportFocus(MainInput.IsFocused);
        if (MainInput.Keyboard is not { } keyboard)
            return;

        if (keyboard.Status != mTouchScreenKeyboardStatus)
        {
            mTouchScreenKeyboardStatus = keyboard.Status;
            bool visible = keyboard.Status == ScreenKeyboardStatus.Visible;
            if (visible)
                OnInputFocus?.Invoke(mInputFocus);
            ReportFocus(visible);
        }

        if (mInputFocus)
            ReportKeyboardHeight(PlatformHelper.Instance.GetKeyboardHeight());
    }

    private void ReportFocus(bool hasFocus)
    {
        if (mInputFocus == hasFocus)
            return;

        mInputFocus = hasFocus;
        OnInputFocus?.Invoke(hasFocus);
    }

    private void ReportKeyboardHeight(float height)
    {
        if (mLastKeyboardHeight == height)
            return;

        mLastKeyboardHeight = height;
        OnKeyboardHeightChange?.Invoke(height);
    }
}
