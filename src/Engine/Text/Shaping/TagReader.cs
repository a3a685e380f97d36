namespace Engine;

/// <summary>Splits a text with tags into its characters and their styles.</summary>
internal static class TagReader
{
    /// <summary>A tag that is never closed holds to the end, and a closing tag with nothing to close does nothing.</summary>
    public static void Read(TextSource source, List<char> characters, List<CharacterStyle> styles)
    {
        using var pooled = PooledList<Color32>.Rent();
        var colors = pooled.Items;
        int boldDepth = 0;
        for (var rest = source.Text.AsSpan(); !rest.IsEmpty;)
        {
            if (!source.UsesTags || RichText.ReadTag(rest) is not { } tag)
            {
                characters.Add(rest[0]);
                styles.Add(new CharacterStyle(source.Bold || boldDepth > 0, colors is [.., var color] ? color : null));
                rest = rest[1..];
                continue;
            }

            rest = rest[tag.Length..];
            switch (tag.Kind)
            {
                case RichTagKind.Color:
                    colors.Add(tag.Color);
                    break;
                case RichTagKind.EndColor when colors.Count > 0:
                    colors.RemoveAt(colors.Count - 1);
                    break;
                case RichTagKind.Bold:
                    boldDepth++;
                    break;
                case RichTagKind.EndBold when boldDepth > 0:
                    boldDepth--;
                    break;
            }
        }
    }
}
