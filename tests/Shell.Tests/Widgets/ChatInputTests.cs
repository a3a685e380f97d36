/*
 * Follows a chat input from focus to the end of editing, with and without an on-screen keyboard.
 * MakeChat wires the callbacks of ChatInputCtrl to _reports, and the tests compare that list in
 * order, since the two modes end differently: by keyboard key "ended" precedes the loss of focus,
 * on a phone it comes after.
 */
using Engine;
using Framework.Logic.UI.Chat;
using TestSupport;

namespace Shell.Tests;

public class ChatInputTests
{
    private readonly List<string> _reports = [];

    [Fact]
    public void WithoutAnOnScreenKeyboardItReportsTheFocusAndTakesTheEndOfEditingForItself()
    {
        using var app = new TestApp();
        var chat = MakeChat();
        chat.MainInput!.EditEnded.AddListener(_ => _reports.Add("another listener"));
        // Switching the component off and on makes it hook up to the field again, which drops the
        // listener added just before.
        chat.Enabled = false;
        chat.Enabled = true;

        app.Tap("Field");
        app.Send(new InputEvent(InputKind.Text, Text: "hello"));
        app.Stroke(Key.Enter);
        Assert.Equal(["focus True", "ended hello", "focus False"], _reports);

        chat.MainInput.Entity.DestroyNow();
        app.Frame();
        Assert.Equal("", chat.GetInputContent());
    }

    [Theory]
    [InlineData(ScreenKeyboardStatus.Done)]
    [InlineData(ScreenKeyboardStatus.Canceled)]
    public void OnAPhoneItFollowsTheKeyboardsHeightAndItsClosing(ScreenKeyboardStatus closing)
    {
        using var app = new TestApp();
        var phone = app.UsePhone();
        var chat = MakeChat();
        bool submitted = false;
        chat.MainInput!.Submitted.AddListener(_ => submitted = true);

        phone.ShowKeyboard(700, inputLineHeight: 100);
        app.Tap("Field");
        phone.ShowKeyboard(900);
        app.Frames(2);
        phone.Keyboard!.Status = closing;
        phone.ShowKeyboard(500);
        app.Frames(2);
        // 800 is the keyboard's 700 plus the input line's 100. The 500 is missing because the
        // keyboard has closed by then.
        Assert.Equal(["focus True", "height 800", "height 900", "focus False", "ended "], _reports);
        Assert.Equal((closing, closing == ScreenKeyboardStatus.Done), (chat.LastTouchScreenKeyboardStatus, submitted));

        _reports.Clear();
        app.Tap("Field");
        Assert.Equal(["focus True", "focus True", "height 500"], _reports);
    }

    private ChatInputCtrl MakeChat()
    {
        var canvas = Ui.Canvas();
        var chat = canvas.Entity.Add<ChatInputCtrl>();
        // Disabled while the field and callbacks are assigned, so that enabling finds them all in
        // place.
        chat.Enabled = false;
        chat.MainInput = Ui.Field(canvas, new Rect(100, 100, 400, 80));
        chat.OnInputFocus = hasFocus => _reports.Add($"focus {hasFocus}");
        chat.OnKeyboardHeightChange = height => _reports.Add($"height {height}");
        chat.OnEndEdit = () => _reports.Add($"ended {chat.GetInputContent()}");
        chat.Enabled = true;
        return chat;
    }
}
