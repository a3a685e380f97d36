using SDL;

namespace Engine.Desktop;

/// <summary>The clipboard that the desktop shares between its programs.</summary>
internal sealed class SystemClipboard : Clipboard
{
    public override string Text
    {
        get => SDL3.SDL_GetClipboardText() ?? "";
        set => SDL3.SDL_SetClipboardText(value);
    }
}
