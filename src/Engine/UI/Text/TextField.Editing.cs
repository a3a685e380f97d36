namespace Engine;

public partial class TextField : IDragHandler
{
    /// <summary>An input method's unfinished text, shown at the caret.</summary>
    private string _composition = "";
    private int _compositionEndFrame = -1;

    private bool IsComposing => _composition.Length > 0;

    public override void WhenPressed(PointerEvent pointer)
    {
        base.WhenPressed(pointer);
        Focus();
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
        switch (key)
        {
            case Key.Left or Key.Right:
                _edited.Step(forwards: (key == Key.Right) != TextLabel.TextLayout.IsRightToLeft, selecting);
                break;
            case Key.Home or Key.End:
                _edited.MoveTo(key == Key.Home ? 0 : Text.Length, selecting);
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
    }
}
