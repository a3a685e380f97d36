using System.Globalization;

namespace Engine;

/// <summary>One line of text with a caret and a selection. Both stay between whole written characters.</summary>
internal sealed class EditedText
{
    private int _anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public (int Start, int End) Selection => (Math.Min(_anchor, Caret), Math.Max(_anchor, Caret));

    public string Selected => Text[Selection.Start..Selection.End];

    public bool HasSelection => _anchor != Caret;

    /// <param name="selecting">Leaves the selection's other end where it is.</param>
    public void MoveTo(int index, bool selecting = false)
    {
        Caret = index;
        if (!selecting)
            _anchor = index;
    }

    public void SelectAll() => (_anchor, Caret) = (0, Text.Length);

    /// <summary>Moves by one character, or out of the selection on that side.</summary>
    public void Step(bool forwards, bool selecting)
    {
        if (HasSelection && !selecting)
            MoveTo(forwards ? Selection.End : Selection.Start);
        else
            MoveTo(forwards ? BoundaryFrom(Math.Min(Caret + 1, Text.Length)) : BoundaryBefore(Caret), selecting);
    }

    /// <summary>Removes the selection, or without one the character on that side of the caret.</summary>
    public void Delete(bool forwards)
    {
        if (!HasSelection)
            Step(forwards, selecting: true);
        Insert("");
    }

    /// <summary>Replaces the selection with as many whole characters as keep the text within <paramref name="maxLength"/>.</summary>
    public void Insert(string text, int maxLength = int.MaxValue)
    {
        var (start, end) = Selection;
        text = OnOneLine(text);
        int room = maxLength - (Text.Length - (end - start));
        int fitting = 0;
        while (fitting < text.Length && fitting + StringInfo.GetNextTextElementLength(text, fitting) is var next && next <= room)
            fitting = next;

        Text = string.Concat(Text.AsSpan(0, start), text.AsSpan(0, fitting), Text.AsSpan(end));

        // What was inserted may have joined the character after it.
        MoveTo(BoundaryFrom(start + fitting));
    }

    private static string OnOneLine(string text) =>
        string.Concat(text.ReplaceLineEndings(" ").Replace('\t', ' ').Where(c => !char.IsControl(c)));

    private int BoundaryFrom(int index)
    {
        int boundary = 0;
        while (boundary < index)
            boundary += StringInfo.GetNextTextElementLength(Text, boundary);
        return boundary;
    }

    private int BoundaryBefore(int index)
    {
        int before = 0;
        for (int boundary = 0; boundary < index; boundary += StringInfo.GetNextTextElementLength(Text, boundary))
            before = boundary;
        return before;
    }
}
