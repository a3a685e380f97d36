using Engine;

namespace TestSupport;

/// <summary>The on-screen keyboard of a <see cref="ScriptedPhone"/>: the test closes it by setting its status.</summary>
public sealed class ScriptedKeyboard : IScreenKeyboard
{
    public ScreenKeyboardStatus Status { get; set; }

    public bool IsDisposed { get; private set; }

    public void Dispose() => IsDisposed = true;
}
