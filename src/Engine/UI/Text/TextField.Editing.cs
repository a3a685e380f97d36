using System.Numerics;

namespace Engine;

public partial class TextField : IDragHandler
{
    /// <summary>Two presses nearer than this in time and place are a double click, which selects a word.</summary>
    private const double DoubleClickSeconds = 0.5;
    private const float DoubleClickReach = 24;

    private readonly List<CaretStop> _stops = [];
    private (double Time, Vector2 Position)? _lastPress;

    /// <summary>Where an arrow key last put the caret on screen, which its index alone does not tell where the direction changes.</summary>
    private (string Text, int Index, float X)? _caretPlace;

    /// <summary>An input method's unfinished text, shown at the caret.</summary>
    private string _composition = "";
    private int _compositionEndFrame = -1;

    private bool IsComposing => _composition.Length > 0;

    public override void WhenPressed(PointerEvent pointer)
    {
        base.WhenPressed(pointer);
        Focus();

        // A third press in a row begins again, as a first.
        bool again = _lastPress is { } last && Time.PreciseUnscaled - last.Time < DoubleClickSeconds
            && Vector2.Distance(last.Position, pointer.Position) < DoubleClickReach;
        _lastPress = again ? null : (Time.PreciseUnscaled, pointer.Position);
        if (again)
            SelectWordAt(pointer);
        else
            MoveCaretTo(pointer, selecting: Input.IsHeld(Key.Shift));
    }

    public void WhenDragBegan(PointerEvent pointer)
    {
    }

    public void WhenDragged(PointerEvent pointer) => MoveCaretTo(pointer, selecting: true);

    public void WhenDragEnded(PointerEvent pointer)
    {
    }

    private void MoveCaretTo(PointerEvent pointer, bool selecting)
    {
        if (!IsFocused || IsComposing)
            return;

        _edited.MoveTo(Math.Min(TextLabel.TextLayout.CaretNear(pointer.PositionIn(TextLabel.Transform).X), Text.Length), selecting);
        _caretPlace = null;
        RestartBlinking();
    }

    private void SelectWordAt(PointerEvent pointer)
    {
        if (!IsFocused || IsComposing || Text.Length == 0)
            return;

        var layout = TextLabel.TextLayout;
        float x = pointer.PositionIn(TextLabel.Transform).X;
        int under = Math.Min(layout.CaretNear(x), Text.Length - 1);
        for (int i = 0; i < Math.Min(layout.Characters.Length, Text.Length); i++)
        {
            if (x >= layout.Characters[i].X && x < layout.Characters[i].X + layout.Characters[i].Width)
                under = i;
        }

        _edited.SelectWordAt(under);
        _caretPlace = null;
        RestartBlinking();
    }

    private void Take(InputEvent input)
    {
        string before = Text;
        switch (input)
        {
            case { Kind: InputKind.Text }:
                Commit(input.Text);
                break;
            case { Kind: InputKind.Composition }:
                Compose(input.Text);
                break;

            // The keys belong to the input method while it composes, and so does an Enter that comes with the composition's end.
            case { Kind: InputKind.KeyDown } when IsComposing || (input.Key == Key.Enter && _compositionEndFrame == Time.FrameCount):
                return;
            case { Kind: InputKind.KeyDown, Key: Key.Enter }:
                Submit();
                return;
            case { Kind: InputKind.KeyDown, Key: Key.Escape }:
                Unfocus();
                return;
            case { Kind: InputKind.KeyDown }:
                Edit(input.Key, Input.IsHeld(Key.Control), selecting: Input.IsHeld(Key.Shift));
                break;
            default:
                return;
        }

        RestartBlinking();
        FinishEdit(before);
    }

    private void Compose(string unfinished)
    {
        if (unfinished.Length > 0)
            _edited.Insert("");
        else if (IsComposing)
            _compositionEndFrame = Time.FrameCount;
        _composition = unfinished;
    }

    private void Commit(string text)
    {
        Compose("");
        if (text.Length > 0)
            _edited.Insert(text, MaxLength);
    }

    private void Edit(Key key, bool control, bool selecting)
    {
        // A key that moves nothing, such as Shift on its own, leaves the caret where an arrow put it on screen.
        var before = (_edited.Text, _edited.Caret, _edited.Selection);
        switch (key)
        {
            case Key.Left or Key.Right when control:
                _edited.StepWord(forwards: (key == Key.Right) != TextLabel.TextLayout.IsRightToLeft, selecting);
                break;
            case Key.Left or Key.Right when _edited.HasSelection && !selecting:
                _edited.Step(forwards: (key == Key.Right) != TextLabel.TextLayout.IsRightToLeft, selecting);
                break;
            case Key.Left or Key.Right:
                StepOnScreen(rightwards: key == Key.Right, selecting);
                return;
            case Key.Home or Key.End:
                ToLineEnd(start: key == Key.Home, selecting);
                return;
            case Key.Backspace or Key.Delete when control:
                _edited.DeleteWord(forwards: key == Key.Delete);
                break;
            case Key.Backspace or Key.Delete:
                _edited.Delete(forwards: key == Key.Delete);
                break;
            case Key.A when control:
                _edited.SelectAll();
                break;
            case Key.C or Key.X when control && _edited.HasSelection:
                Clipboard.Current.Text = _edited.Selected;
                if (key == Key.X)
                    _edited.Insert("");
                break;
            case Key.V when control:
                Commit(Clipboard.Current.Text);
                break;
        }

        if ((_edited.Text, _edited.Caret, _edited.Selection) != before)
            _caretPlace = null;
    }

    /// <summary>One character on screen in the arrow's direction, also where the direction of the text changes.</summary>
    private void StepOnScreen(bool rightwards, bool selecting)
    {
        var layout = TextLabel.TextLayout;
        layout.CaretStops(_stops);
        int next = StopOfCaret(layout) + (rightwards ? 1 : -1);
        if (next < 0 || next >= _stops.Count)
            return;

        var stop = _stops[next];
        int index = Math.Min(rightwards ? stop.FromLeft : stop.FromRight, Text.Length);
        _edited.MoveTo(index, selecting);
        _caretPlace = (Text, index, stop.X);
    }

    /// <summary>To the start or the end of the text, drawn at that end of the line as the paragraph runs.</summary>
    private void ToLineEnd(bool start, bool selecting)
    {
        var layout = TextLabel.TextLayout;
        layout.CaretStops(_stops);
        int index = start ? 0 : Text.Length;
        _edited.MoveTo(index, selecting);
        _caretPlace = (Text, index, start != layout.IsRightToLeft ? _stops[0].X : _stops[^1].X);
    }

    /// <summary>Which of <see cref="_stops"/> the caret stands at.</summary>
    private int StopOfCaret(TextLayout layout)
    {
        int caret = _edited.Caret;
        float x = CaretX(layout, caret);
        int found = 0;
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < _stops.Count; i++)
        {
            // A stop where typing goes elsewhere is only taken when none is found where it goes to the caret.
            bool same = _stops[i].FromLeft == caret || _stops[i].FromRight == caret;
            float distance = MathF.Abs(_stops[i].X - x) + (same ? 0 : 1e6f);
            if (distance < nearest)
                (found, nearest) = (i, distance);
        }

        return found;
    }
}
