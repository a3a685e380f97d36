using System.Globalization;
using System.Text;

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

    /// <summary>Moves to the end of the next word on that side, or out of the selection on that side.</summary>
    public void StepWord(bool forwards, bool selecting)
    {
        if (HasSelection && !selecting)
            MoveTo(forwards ? Selection.End : Selection.Start);
        else
            MoveTo(WordEdge(Caret, forwards), selecting);
    }

    /// <summary>Removes the selection, or without one the rest of the word on that side of the caret.</summary>
    public void DeleteWord(bool forwards)
    {
        if (!HasSelection)
            MoveTo(WordEdge(Caret, forwards), selecting: true);
        Insert("");
    }

    /// <summary>Selects the word at <paramref name="index"/>, or the run of spaces and signs there between words.</summary>
    public void SelectWordAt(int index)
    {
        index = BoundaryBefore(Math.Min(index + 1, Text.Length));
        if (index == Text.Length)
            index = BoundaryBefore(index);
        bool word = IsWordAt(index);
        int start = index, end = index;
        while (start > 0 && IsWordAt(BoundaryBefore(start)) == word)
            start = BoundaryBefore(start);
        while (end < Text.Length && IsWordAt(end) == word)
            end += StringInfo.GetNextTextElementLength(Text, end);
        (_anchor, Caret) = (start, end);
    }

    /// <summary>
    /// Every line break becomes a space, a CR LF one space, and tabs too; other controls go. So a pasted paragraph keeps its
    /// words apart.
    /// </summary>
    private static string OnOneLine(string text)
    {
        var line = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (MandatoryBreak.LengthAt(text.AsSpan(i)) is > 0 and var length)
            {
                line.Append(' ');
                i += length - 1;
            }
            else if (text[i] == '\t')
            {
                line.Append(' ');
            }
            else if (!char.IsControl(text[i]))
            {
                line.Append(text[i]);
            }
        }

        return line.ToString();
    }

    /// <summary>Past the spaces and signs that come first on that side, then past the word's letters, digits and marks.</summary>
    private int WordEdge(int index, bool forwards)
    {
        if (forwards)
        {
            while (index < Text.Length && !IsWordAt(index))
                index += StringInfo.GetNextTextElementLength(Text, index);
            while (index < Text.Length && IsWordAt(index))
                index += StringInfo.GetNextTextElementLength(Text, index);
        }
        else
        {
            while (index > 0 && !IsWordAt(BoundaryBefore(index)))
                index = BoundaryBefore(index);
            while (index > 0 && IsWordAt(BoundaryBefore(index)))
                index = BoundaryBefore(index);
        }

        return index;
    }

    /// <summary>Whether the written character that begins at <paramref name="index"/> is part of a word.</summary>
    private bool IsWordAt(int index)
    {
        if (index >= Text.Length)
            return false;

        Rune.DecodeFromUtf16(Text.AsSpan(index), out var rune, out _);
        return Rune.GetUnicodeCategory(rune) is <= UnicodeCategory.OtherLetter or UnicodeCategory.DecimalDigitNumber
            or UnicodeCategory.LetterNumber or UnicodeCategory.OtherNumber or UnicodeCategory.NonSpacingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.ConnectorPunctuation;
    }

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
