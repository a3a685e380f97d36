namespace Engine;

/// <summary>Draws a field's caret, its selection and the line under an unfinished composition, over the field's label.</summary>
internal sealed class EditingMarks : Graphic
{
    private const float StrokeWidth = 3;

    private Label? _label;
    private (string Text, float? CaretX, (int Start, int End) Selection, (int Start, int End) Composition) _shown;

    /// <summary>A whole number of real pixels, or the caret would be thicker in some places than in others.</summary>
    public static float Stroke => MathF.Max(1, MathF.Round(StrokeWidth * Screen.PixelScale)) / Screen.PixelScale;

    /// <summary>Makes the marks on a child of the label that shares its space. Their own colour is the selection's.</summary>
    public static EditingMarks Over(Label label, Color selectionColor)
    {
        var entity = new Entity(nameof(EditingMarks), label.Transform);
        entity.Transform.Pivot = label.Transform.Pivot;
        entity.Transform.Stretch();
        var marks = entity.Add<EditingMarks>();
        marks._label = label;
        marks.Color = selectionColor;
        marks.CatchesPointer = false;
        return marks;
    }

    /// <param name="caretX">Where the caret is drawn in the label's layout; null while it is hidden.</param>
    public void Show(float? caretX, (int Start, int End) selection, (int Start, int End) composition) =>
        SetShape(ref _shown, (_label!.Text, caretX, selection, composition));

    protected override void FillMesh(MeshBuilder mesh)
    {
        if (!_label.Exists())
            return;

        var layout = _label.TextLayout;
        var line = layout.Lines[0].Box;
        AddBand(mesh, layout.Characters, _shown.Selection, line, Color);
        AddBand(mesh, layout.Characters, _shown.Composition, line with { Height = Stroke }, _label.Color);
        if (_shown.CaretX is { } caretX)
            mesh.AddQuad(line with { X = caretX, Width = Stroke }, default, _label.Color);
    }

    /// <summary>Character by character, since a range falls apart on screen where the direction changes.</summary>
    private static void AddBand(
        MeshBuilder mesh, ReadOnlySpan<TextCharacter> characters, (int Start, int End) range, Rect band, Color color)
    {
        for (int i = range.Start; i < Math.Min(range.End, characters.Length); i++)
        {
            if (i == range.Start || characters[i] != characters[i - 1])
                mesh.AddQuad(band with { X = characters[i].X, Width = characters[i].Width }, default, color);
        }
    }
}
