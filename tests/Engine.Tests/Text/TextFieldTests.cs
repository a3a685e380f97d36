using System.Numerics;
using TestSupport;

namespace Engine.Tests;

public class TextFieldTests
{
    private static readonly Rect s_rect = new(100, 100, 400, 80);

    private readonly List<string> _journal = [];

    /// <summary>Each script starts with the caret at the end of the text. What is not a key is typed.</summary>
    [Theory]
    [InlineData("abc", "Left Left x", "axbc")]
    [InlineData("abc", "Home Backspace Delete End Delete x", "bcx")]
    [InlineData("a😀e\u0301", "Backspace Backspace", "a")]
    [InlineData("👨‍👩‍👧b", "Home Right x Left Left Delete", "xb")]
    [InlineData("abcd", "Shift+Left Shift+Left x", "abx")]
    [InlineData("abcd", "Left Shift+Home Right x", "abcxd")]
    [InlineData("abc", "Shift+Left Control+X Home Control+V Control+C Control+V", "ccab")]
    [InlineData("abc", "Control+A Control+C End Control+V", "abcabc")]
    [InlineData("abc", "Control+A Control+V A", "abc")]
    [InlineData("ابج", "Right د", "ابدج")]
    [InlineData("", "a\r\nb\tc\0", "a b c")]
    [InlineData("123456789", "ab😀 c d", "123456789abc")]
    public void KeysEditWholeCharacters(string start, string script, string expected)
    {
        using var app = new TestApp();
        var field = MakeField();
        field.MaxLength = 12;
        field.Text = start;
        field.Focus();

        foreach (string step in script.Split(' '))
        {
            if (char.IsAsciiLetterUpper(step[0]))
                Chord(app, [.. step.Split('+').Select(Enum.Parse<Key>)]);
            else
                app.Send(Typed(step));
        }

        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, field.TextLabel.Text);
    }

    [Fact]
    public void ATapPlacesTheCaretADragSelectsAndATapElsewhereEndsTheEditing()
    {
        using var app = new TestApp();
        var field = MakeField();
        field.Text = "<b>one two";
        app.Frame();
        Assert.False(field.Placeholder!.Enabled);

        app.Tap(Before(field, 3));
        Assert.Equal(s_rect, Input.TypingArea);
        app.Send(Typed("x"));
        app.Drag(Before(field, 8), Before(field, 4));
        app.Stroke(Key.Delete);
        app.Tap(new Vector2(900, 900));
        app.Send(Typed("lost"));

        Assert.Equal(["changed <b>one two", "changed <b>xone two", "changed <b>xtwo", "ended <b>xtwo"], _journal);
        Assert.Null(Input.TypingArea);
        Assert.Null(field.Entity.GetInChildren<EditingMarks>());
    }

    [Fact]
    public void ACompositionShowsAtTheCaretAndItsEnterDoesNotSubmit()
    {
        using var app = new TestApp();
        var field = MakeField();
        field.Focus();
        app.Send(Typed("()"));
        app.Stroke(Key.Left);

        app.Send(Composed("nihao"));
        app.Stroke(Key.Backspace);
        app.Stroke(Key.Enter);
        Assert.Equal(("()", "(nihao)"), (field.Text, field.TextLabel.Text));

        // Some input methods let the key that commits follow the text.
        app.World.Service<InputQueue>().Enqueue(Composed(""));
        app.World.Service<InputQueue>().Enqueue(Typed("你好"));
        app.Stroke(Key.Enter);
        Assert.True(field.IsFocused);

        app.Stroke(Key.Enter);
        Assert.Equal(["changed ()", "changed (你好)", "ended (你好)", "submitted (你好)"], _journal);
    }

    [Fact]
    public void AFieldThatGoesAwayKeepsItsUnfinishedSyllableAndLetsGoOfTheKeyboard()
    {
        using var app = new TestApp();
        var phone = app.UsePhone();
        var field = MakeField();
        app.Tap(field.Entity);
        app.Send(Composed("한"));

        field.Entity.DestroyNow();
        app.Send(Typed("lost"));

        Assert.Equal(["changed 한", "ended 한"], _journal);
        Assert.True(phone.Keyboard!.IsDisposed);
        Assert.Null(Input.TypingArea);
    }

    [Fact]
    public void TheFocusMovesBetweenFieldsAndAListenerMayTakeItBack()
    {
        using var app = new TestApp();
        var first = MakeField();
        var second = Ui.Field(first.Transform.Parent!, s_rect with { Y = 500 });
        first.Submitted.AddListener(_ => first.Focus());
        app.Tap(first.Entity);
        app.Stroke(Key.Enter);
        app.Send(Typed("a"));
        app.Tap(second.Entity);
        app.Send(Typed("b"));
        Assert.Equal(("a", "b", second.Transform.WorldRect), (first.Text, second.Text, Input.TypingArea));

        second.Interactable = false;
        app.Tap(second.Entity);
        Assert.False(second.IsFocused);
    }

    [Theory]
    [InlineData("a line much longer than the field that holds it")]
    [InlineData("سطر أطول بكثير من الحقل الذي يحمله هنا وهناك")]
    public void TheCaretStaysInViewAndBlinks(string text)
    {
        using var app = new TestApp();
        var field = MakeField();
        field.Focus();
        var marks = field.Entity.GetInChildren<EditingMarks>()!;
        float CaretX() => marks.Mesh!.Bounds.Transformed(marks.Transform.LocalToWorld).Center.X;

        app.Send(Typed(text));
        float atEnd = CaretX();
        app.Stroke(Key.Home);
        Assert.All([atEnd, CaretX()], x => Assert.InRange(x, s_rect.XMin, s_rect.XMax));
        Assert.InRange(MathF.Abs(atEnd - CaretX()), s_rect.Width - 10, s_rect.Width);

        app.Advance(0.6);
        Assert.True(marks.Mesh!.Vertices.IsEmpty);
    }

    private static InputEvent Typed(string text) => new(InputKind.Text, Text: text);

    private static InputEvent Composed(string text) => new(InputKind.Composition, Text: text);

    private static Vector2 Before(TextField field, int character) =>
        field.TextLabel.Transform.TransformPoint(new Vector3(field.TextLabel.TextLayout.Characters[character].X + 2, 0, 0)).AsVector2();

    private static void Chord(TestApp app, Key[] keys)
    {
        foreach (var kind in (InputKind[])[InputKind.KeyDown, InputKind.KeyUp])
        {
            foreach (var key in keys)
                app.Send(new InputEvent(kind, Key: key));
        }
    }

    private TextField MakeField()
    {
        var field = Ui.Field(Ui.Canvas(), s_rect);
        field.TextChanged.AddListener(text => _journal.Add($"changed {text}"));
        field.EditEnded.AddListener(text => _journal.Add($"ended {text}"));
        field.Submitted.AddListener(text => _journal.Add($"submitted {text}"));
        return field;
    }
}
