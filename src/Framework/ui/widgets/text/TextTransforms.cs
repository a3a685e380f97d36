namespace Framework.Logic.UI;

/// <summary>What the text widgets do to a text before they show it.</summary>
internal static class TextTransforms
{
    /// <param name="autoLine">A backslash followed by an n, which is how a table cell holds a line break, becomes a line feed.</param>
    /// <param name="autoSpace">A space becomes a no-break space, so that lines fill up instead of ending at spaces.</param>
    public static string Apply(string text, bool autoLine, bool autoSpace)
    {
        if (autoLine)
            text = text.Replace("\\n", "\n", StringComparison.Ordinal);
        return autoSpace ? text.Replace(' ', '\u00A0') : text;
    }
}
