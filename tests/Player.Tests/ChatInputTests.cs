using Engine;
using TestSupport;

namespace Player.Tests;

public sealed class ChatInputTests
{
    private static readonly Rect s_field = new(100, 100, 880, 120);

    [Fact]
    public void TypedChineseAndArabicArriveInTheChatAndGoThroughTheClipboard()
    {
        const string Message = "你好世界 hi مرحبا";
        using var window = new PlayerWindow("Chat");
        window.WaitForColors((110, 110, "#000044"));
        window.Click(500, 160);

        // The caret is the only white in an empty field, and the window takes text by the time it is drawn.
        window.WaitFor(shot => shot.Count(s_field, IsWhite) > 0);
        window.Type(Message);
        window.PressKey("ctrl+a");
        window.WaitFor(shot => shot.Extent(s_field, pixel => pixel is { R: 0, G: > 100 }).Width > 400).Save("chat-selected.png");

        foreach (string key in (string[])["ctrl+x", "ctrl+v", "ctrl+v", "BackSpace", "Return"])
            window.PressKey(key);
        Assert.Equal($"Said [{Message}{Message[..^1]}]", window.WaitForLine("Said"));
        window.WaitForLine("Focus False");
    }

    private static bool IsWhite(Color32 pixel) => pixel.R > 200;
}
