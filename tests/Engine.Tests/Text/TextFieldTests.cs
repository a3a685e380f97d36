/*
 * Drives a text field the way a user would, with keys, typed text, compositions, taps and drags
 * sent through a TestApp, and checks the text, the focus and the caret on screen. MakeField
 * attaches listeners that write each event to a journal, whose order several tests compare. Where
 * the caret stands is read from the mesh of the EditingMarks below the field, and taps are aimed
 * through the label's layout, so a frame has to run after a text is set in code and before either
 * is used.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests;

public class TextFieldTests
{
    /// <summary>
    /// Also the typing area that Input must report while the field has the focus.
    /// </summary>
    private static readonly Rect s_rect = new(100, 100, 400, 80);

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the journal starts empty.
    /// </summary>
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
    [InlineData("a🇩🇪👍🏽1️⃣", "Backspace Left Backspace", "a👍🏽")]
    [InlineData("a🏳️‍🌈b", "Left Left x", "ax🏳️‍🌈b")]
    [InlineData("", "a\u000Bb\u000C\u2028c\r\n\u0085d", "a b  c  d")]
    [InlineData("ab cd, ef", "Control+Left Control+Left x", "ab xcd, ef")]
    [InlineData("ab cd, ef", "Home Control+Right Control+Right x", "ab cdx, ef")]
    [InlineData("ab cd, ef", "Control+Backspace Control+Backspace", "ab ")]
    [InlineData("ab cd, ef", "Home Control+Delete Control+Delete", ", ef")]
    [InlineData("one two", "Control+Shift+Left x", "one x")]
    [InlineData("مرحبا بكم", "Control+Right x", "مرحبا xبكم")]
    public void KeysEditWholeCharacters(string start, string script, string expected)
    {
        using var app = new TestApp();
        var field = MakeField();
        // The limit counts chars, not visible characters. After "123456789", "ab" makes 11, the
        // emoji would need two more and is left out whole, "c" fills the twelfth place and "d" is
        // dropped.
        field.MaxLength = 12;
        field.Text = start;
        field.Focus();

        foreach (string step in script.Split(' '))
        {
            // A step that starts with an ASCII capital names keys, joined by plus signs, so text
            // to be typed must start with something else. The lone A that ends one script is a key
            // press, which types nothing.
            if (char.IsAsciiLetterUpper(step[0]))
                Chord(app, [.. step.Split('+').Select(Enum.Parse<Key>)]);
            else
                app.Send(Typed(step));
        }

        Assert.Equal(expected, field.Text);
        // The label must show the same text as the field holds once no composition is open.
        Assert.Equal(expected, field.TextLabel.Text);
    }

    [Fact]
    public void ATapPlacesTheCaretADragSelectsAndATapElsewhereEndsTheEditing()
    {
        using var app = new TestApp();
        var field = MakeField();
        // The tag counts as plain characters in a field: the first "o" is character 3.
        field.Text = "<b>one two";
        app.Frame();
        Assert.False(field.Placeholder!.Enabled);

        app.Tap(Before(field, 3));
        Assert.Equal(s_rect, Input.TypingArea);
        app.Send(Typed("x"));
        // The text is now "<b>xone two". Dragging backwards from 8 to 4 selects "one " with its
        // space, and Delete leaves "<b>xtwo".
        app.Drag(Before(field, 8), Before(field, 4));
        app.Stroke(Key.Delete);
        app.Tap(new Vector2(900, 900));
        app.Send(Typed("lost"));

        // The first entry comes from setting Text in code, which is reported as well. The text
        // typed after the tap elsewhere leaves no trace.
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
        // Puts the caret between the brackets, where the composition must appear.
        app.Stroke(Key.Left);

        app.Send(Composed("nihao"));
        // While a composition is open, Backspace and Enter belong to the input method: the field
        // neither deletes the bracket nor submits.
        app.Stroke(Key.Backspace);
        app.Stroke(Key.Enter);
        // An open composition is shown by the label but is not yet part of the field's text.
        Assert.Equal(("()", "(nihao)"), (field.Text, field.TextLabel.Text));

        // Some input methods let the key that commits follow the text.
        app.World.Service<InputQueue>().Enqueue(Composed(""));
        // The empty composition before it closes the open one, and this text is what was composed.
        // The Enter right behind them still belongs to the input method, so the field must keep
        // its focus.
        app.World.Service<InputQueue>().Enqueue(Typed("你好"));
        app.Stroke(Key.Enter);
        Assert.True(field.IsFocused);

        // With nothing left to commit, Enter ends the editing first and submits after that.
        app.Stroke(Key.Enter);
        Assert.Equal(["changed ()", "changed (你好)", "ended (你好)", "submitted (你好)"], _journal);
    }

    [Fact]
    public void AFieldThatGoesAwayKeepsItsUnfinishedSyllableAndLetsGoOfTheKeyboard()
    {
        using var app = new TestApp();
        // Set up before the tap, so that focusing the field brings up the phone's keyboard.
        var phone = app.UsePhone();
        var field = MakeField();
        app.Tap(field.Entity);
        app.Send(Composed("한"));

        // The syllable is still a composition here. Destroying the entity has to take it into the
        // text and report it before the end of the editing.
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
        // Submitting ends the editing before the listener runs, so this focus starts a new one and
        // the "a" below still reaches the first field.
        first.Submitted.AddListener(_ => first.Focus());
        app.Tap(first.Entity);
        app.Stroke(Key.Enter);
        app.Send(Typed("a"));
        app.Tap(second.Entity);
        app.Send(Typed("b"));
        Assert.Equal(("a", "b", second.Transform.WorldRect), (first.Text, second.Text, Input.TypingArea));

        // A field that cannot be used must not keep the focus or gain it by a tap.
        second.Interactable = false;
        app.Tap(second.Entity);
        Assert.False(second.IsFocused);
    }

    /// <summary>
    /// From the end of the line, Left takes the caret to each edge of a character on screen in turn, from right to left, and
    /// Right back again: one character a press in the arrow's direction, whichever way each stretch of the text runs.
    /// </summary>
    [Theory]
    [InlineData("abc def")]
    [InlineData("مرحبا بكم")]
    [InlineData("abc مرحبا def")]
    [InlineData("مرحبا abc سلام")]
    [InlineData("عدد 123 و 45 فقط")]
    [InlineData("שלום world (עולם) end")]
    [InlineData("x (مرحبا) y")]
    [InlineData("a👍🏽b🇩🇪c 👩‍👩‍👧")]
    [InlineData("مرحبا 👋🏾 abc")]
    [InlineData("اللغة لا")]
    public void ArrowsMoveTheCaretOneCharacterOnScreen(string text) => WalkBothWays(text);

    /// <summary>The same walk over texts made at random of words in both directions, numbers, brackets, marks and emoji.</summary>
    [Fact]
    public void ArrowsMoveTheCaretOneCharacterOnScreenInAnyMixture()
    {
        string[] pieces = ["abc", "مرحبا", "שלום", "123", "٤٥", " ", " ", "(", ")", "-", "👍🏽", "🇯🇵", "é", "لا", "ok", ".", "!"];
        // The fixed seed gives the same sixty texts on each run, so a failure can be repeated.
        var random = new Random(20270104);
        for (int run = 0; run < 60; run++)
            WalkBothWays(string.Concat(Enumerable.Range(0, random.Next(1, 7)).Select(_ => pieces[random.Next(pieces.Length)])));
    }

    /// <summary>
    /// Compares the caret after each press with the sorted edges of the characters on screen. The
    /// expected index moves by one a press and stops at either end.
    /// </summary>
    private void WalkBothWays(string text)
    {
        using var app = new TestApp();
        var field = MakeField();
        field.Focus();
        app.Send(Typed(text));
        app.Stroke(Key.End);
        var marks = field.Entity.GetInChildren<EditingMarks>()!;
        var layout = field.TextLabel.TextLayout;
        float[] edges = [.. Edges(layout)];

        // End is the far end of the line as the paragraph runs, whatever runs last in the text.
        int at = Nearest(edges, CaretX());
        // In a right-to-left paragraph End is the left edge, index 0, so the walk to the left
        // below stays where it is and the walk back crosses the whole line.
        Assert.True(at == (layout.IsRightToLeft ? 0 : edges.Length - 1), $"After End the caret in \"{text}\" is at edge {at} of {edges.Length}.");
        // Two presses more than there are chars, so the caret also gets pushed against the end of
        // the line and must stay there.
        for (int press = 0; press < text.Length + 2; press++)
        {
            app.Stroke(Key.Left);
            at = Math.Max(at - 1, 0);
            AssertAt(at);
        }

        for (int press = 0; press < text.Length + 2; press++)
        {
            app.Stroke(Key.Right);
            at = Math.Min(at + 1, edges.Length - 1);
            AssertAt(at);
        }

        Assert.Equal(text, field.Text);

        // The caret is drawn on whole pixels, so it may stand up to a pixel from the edge.
        void AssertAt(int edge)
        {
            float x = CaretX();
            Assert.True(
                Nearest(edges, x) == edge && MathF.Abs(edges[edge] - x) < 2,
                $"In \"{text}\" the caret is at {x}, not at {edges[edge]} of [{string.Join(", ", edges)}].");
        }

        // Runs a frame first, so that the mesh shows the last key press. The mesh and the layout's
        // edges are both in the label's own units and need no conversion.
        float CaretX()
        {
            app.Frame();
            return marks.Mesh!.Bounds.X;
        }

        static IEnumerable<float> Edges(TextLayout layout)
        {
            var edges = new SortedSet<float>();
            foreach (var character in layout.Characters)
            {
                // Chars without a width add no edge. Rounding lets neighbours share one: 10.001
                // and 10.004 both become 10, where the set would otherwise keep two stops.
                if (character.Width > 0)
                    edges.UnionWith([MathF.Round(character.X, 2), MathF.Round(character.X + character.Width, 2)]);
            }

            return edges;
        }

        static int Nearest(float[] edges, float x) => Array.IndexOf(edges, edges.MinBy(edge => MathF.Abs(edge - x)));
    }

    /// <summary>Typing at each stop goes to the character that the caret passed on its way there.</summary>
    [Theory]
    [InlineData("abc مرحبا", "Home Right Right Right Right x", "abc xمرحبا")]
    [InlineData("abc مرحبا", "Home Right Right Right Right Right x", "abc مرحبxا")]
    [InlineData("ab مرحبا cd", "End Left Left Left x", "ab مرحباx cd")]
    [InlineData("ab مرحبا cd", "End Left Left Left Left x", "ab مxرحبا cd")]
    [InlineData("abc مرحبا", "End Left Right x", "abc مرحباx")]
    [InlineData("abc مرحبا", "Home Left Right x", "axbc مرحبا")]
    [InlineData("مرحبا abc", "Home Right Left x", "مxرحبا abc")]
    [InlineData("ab مرحبا cd", "End Left Left Left Shift+Left x", "ab مx cd")]
    [InlineData("ab مرحبا cd", "End Left Left Left Shift+Left Shift+Left Shift+Left x", "ab مرحx cd")]
    [InlineData("ab مرحبا cd", "Home Right Right Right Shift+Right Shift+Right Shift+Right x", "ab xحبا cd")]
    public void TypingGoesWhereTheCaretStandsOnScreen(string start, string script, string expected) =>
        KeysEditWholeCharacters(start, script, expected);

    [Fact]
    public void ADoubleClickSelectsAWordAndAThirdClickPlacesTheCaret()
    {
        using var app = new TestApp();
        var field = MakeField();
        field.Text = "one two, three";
        app.Frame();

        // Character 5 is the "w", so two quick taps select "two" without its comma and the "x"
        // replaces it.
        app.Tap(Before(field, 5));
        app.Tap(Before(field, 5));
        app.Send(Typed("x"));
        Assert.Equal("one x, three", field.Text);

        app.Tap(Before(field, 9));
        // The pause is too long for a double click, so the next tap places the caret and selects
        // nothing. Character 9 is now the "r" of "three", and "y" goes in before it.
        app.Advance(0.6);
        app.Tap(Before(field, 9));
        app.Send(Typed("y"));
        Assert.Equal("one x, thyree", field.Text);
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
        // Taken to world units, because the text scrolls inside the field and the result is
        // compared with the field's own rectangle.
        float CaretX() => marks.Mesh!.Bounds.Transformed(marks.Transform.LocalToWorld).Center.X;

        app.Send(Typed(text));
        float atEnd = CaretX();
        app.Stroke(Key.Home);
        Assert.All([atEnd, CaretX()], x => Assert.InRange(x, s_rect.XMin, s_rect.XMax));
        // The text is longer than the field, so End and Home show the caret at opposite sides,
        // between 390 and 400 units apart. The absolute value serves both directions of text.
        Assert.InRange(MathF.Abs(atEnd - CaretX()), s_rect.Width - 10, s_rect.Width);

        // Long enough without input for the caret to be in the dark half of its blink, when the
        // mesh is empty.
        app.Advance(0.6);
        Assert.True(marks.Mesh!.Vertices.IsEmpty);
    }

    private static InputEvent Typed(string text) => new(InputKind.Text, Text: text);

    private static InputEvent Composed(string text) => new(InputKind.Composition, Text: text);

    /// <summary>
    /// Aims two units right of the character's left edge, which in left-to-right text is nearer to
    /// the gap before it than to the one after. The place comes from the current layout.
    /// </summary>
    private static Vector2 Before(TextField field, int character) =>
        field.TextLabel.Transform.TransformPoint(new Vector3(field.TextLabel.TextLayout.Characters[character].X + 2, 0, 0)).AsVector2();

    private static void Chord(TestApp app, Key[] keys)
    {
        // All keys go down in the order written before any comes up, so modifiers named first are
        // held when the last key is pressed.
        foreach (var kind in (InputKind[])[InputKind.KeyDown, InputKind.KeyUp])
        {
            foreach (var key in keys)
                app.Send(new InputEvent(kind, Key: key));
        }
    }

    /// <summary>
    /// The listeners are attached before a test sets any text, so that change is in the journal
    /// too. The field has no focus yet.
    /// </summary>
    private TextField MakeField()
    {
        var field = Ui.Field(Ui.Canvas(), s_rect);
        field.TextChanged.AddListener(text => _journal.Add($"changed {text}"));
        field.EditEnded.AddListener(text => _journal.Add($"ended {text}"));
        field.Submitted.AddListener(text => _journal.Add($"submitted {text}"));
        return field;
    }
}
