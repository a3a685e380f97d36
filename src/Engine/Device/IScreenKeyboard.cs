namespace Engine;

/// <summary>An on-screen keyboard that was opened for a field. What is typed on it arrives as input events; disposing closes it.</summary>
public interface IScreenKeyboard : IDisposable
{
    ScreenKeyboardStatus Status { get; }
}
