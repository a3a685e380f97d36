namespace Engine;

/// <summary>Whether an <see cref="IScreenKeyboard"/> is up, or else how it went away.</summary>
public enum ScreenKeyboardStatus
{
    Visible,
    Done,
    Canceled,
    LostFocus,
}
