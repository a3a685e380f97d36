namespace Engine;

public partial class TextField
{
    private const double BlinkSeconds = 1.06;

    private double _blinkingSince;

    private int ShownCaret => _edited.Caret + _composition.Length;

    private void RestartBlinking() => _blinkingSince = Time.PreciseUnscaled;

    private void ShowText()
    {
        TextLabel.Text = Text.Insert(_edited.Caret, _composition);
        if (Placeholder.Exists())
            Placeholder.Enabled = TextLabel.Text.Length == 0;
        if (!IsFocused)
            SlideTo(0);
    }

    private void ShowEditing()
    {
        bool caretIsOn = !_edited.HasSelection && (Time.PreciseUnscaled - _blinkingSince) % BlinkSeconds < BlinkSeconds / 2;
        _marks!.Show(caretIsOn ? CaretX(TextLabel.TextLayout, ShownCaret) : null, _edited.Selection, (_edited.Caret, ShownCaret));
        SlideTo(ShownCaret);
        Input.TypingArea = Transform.WorldRect;
    }

    /// <summary>Where the caret that has <paramref name="caret"/> characters before it is drawn, in the label's layout.</summary>
    private float CaretX(TextLayout layout, int caret) =>
        _caretPlace is { } place && place.Index == caret && caret == _edited.Caret && !IsComposing && ReferenceEquals(place.Text, Text)
            ? place.X
            : layout.CaretX(caret);

    /// <summary>Moves the label as little as shows that caret, and leaves no gap at one end while text is hidden at the other.</summary>
    private void SlideTo(int caret)
    {
        var layout = TextLabel.TextLayout;
        var (text, view) = (layout.Lines[0].Box, TextLabel.Transform.Rect);
        if (view.IsEmpty)
            return;

        float x = CaretX(layout, caret);
        float right = view.XMax - EditingMarks.Stroke;
        float slide = MathF.Max(view.XMin - x, MathF.Min(TextLabel.Transform.AnchoredPosition.X, right - x));
        slide = Math.Clamp(slide, MathF.Min(0, right - text.XMax), MathF.Max(0, view.XMin - text.XMin));
        TextLabel.Transform.AnchoredPosition = TextLabel.Transform.AnchoredPosition with { X = slide };
    }
}
