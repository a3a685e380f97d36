namespace Engine;

/// <summary>Fills lines one after the other, each as far as it goes.</summary>
internal static class LineBreaker
{
    /// <summary>In ems. Rounding must not break a text that was given exactly its preferred width.</summary>
    private const float Tolerance = 0.001f;

    /// <summary>Gives at least one line, and an empty last one after a final break such as a line feed.</summary>
    public static void Break(ShapedText text, float maxWidth, List<LineSpan> lines)
    {
        lines.Clear();
        int count = text.Clusters.Count;
        for (int start = 0; start < count; start = lines[^1].End)
            lines.Add(NextLine(text, start, maxWidth));
        if (count == 0 || text.EndsLine(count - 1))
            lines.Add(new LineSpan(count, count, 0));
    }

    private static LineSpan NextLine(ShapedText text, int start, float maxWidth)
    {
        float width = 0;
        for (int i = start; i < text.Clusters.Count; i++)
        {
            if (text.EndsLine(i))
                return Unbroken(i + 1);

            float advance = text.Clusters[i].Advance;
            width += advance;
            if (width > maxWidth + Tolerance && advance > 0 && i > start && !text.IsSpace(i))
                return Trimmed(text, start, BreakBefore(text, start, i));
        }

        return Unbroken(text.Clusters.Count);

        LineSpan Unbroken(int end) => width > maxWidth + Tolerance ? Trimmed(text, start, end) : new LineSpan(start, end, width);
    }

    /// <summary>Where the next line begins, given the first cluster that does not fit.</summary>
    private static int BreakBefore(ShapedText text, int start, int overflowing)
    {
        for (int i = overflowing; i > start; i--)
        {
            if (text.MayStartLine(i))
                return i;
        }

        // A word longer than its line is broken between characters, but even then not at a no-break space.
        for (int i = overflowing; i > start; i--)
        {
            if (!text.IsNoBreakSpace(i) && !text.IsNoBreakSpace(i - 1))
                return i;
        }

        return overflowing;
    }

    private static LineSpan Trimmed(ShapedText text, int start, int end)
    {
        float width = 0;
        for (int i = text.EndOfInk(start, end) - 1; i >= start; i--)
            width += text.Clusters[i].Advance;
        return new LineSpan(start, end, width);
    }
}
