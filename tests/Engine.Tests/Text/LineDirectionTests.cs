/*
 * Checks where layout puts the whitespace at which a line wraps, in left-to-right and
 * right-to-left paragraphs. The bar in each case marks the expected break and is taken out before
 * the whole text is arranged.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests;

public class LineDirectionTests
{
    private const int Size = 40;

    /// <summary>Whitespace that ends a wrapped line stands on the paragraph's far side, not inside the run it follows.</summary>
    [Theory]
    [InlineData("a اب\u2003|جد", false)]
    [InlineData("a اب\u2009|جد", false)]
    [InlineData("אב cd\u2003|ef", true)]
    [InlineData("אב cd\u200B\u2009|ef", true)]
    public void SpacesThatEndALineGoToTheParagraphsEnd(string text, bool rightToLeft)
    {
        using var app = new TestApp();
        string first = text[..text.IndexOf('|')];
        var format = new TextFormat(Size) { Wrap = true };
        var layout = new TextLayout();
        layout.SetSource(new TextSource(first, "en"));
        layout.Arrange(format, new Rect(default, new Vector2(5000)));
        // The first line is measured alone in ample room. Ten units more let it fit again, but
        // leave too little for the letters after the bar.
        float width = layout.Lines[0].Box.Width + (Size / 4);

        layout.SetSource(new TextSource(text.Replace("|", ""), "en"));
        layout.Arrange(format, new Rect(default, new Vector2(width, 1000)));
        // Makes sure that the line did wrap at the bar, since the checks below depend on it.
        Assert.Equal(first.Length, layout.Lines[0].End);

        var characters = layout.Characters[..first.Length].ToArray();
        int space = first.Length - 1;
        var others = characters[..first.TrimEnd().Length];
        Assert.Equal(rightToLeft, characters[space].IsRightToLeft);
        if (rightToLeft)
            Assert.All(others, other => Assert.True(characters[space].X + characters[space].Width <= other.X + 0.01f));
        else
            Assert.All(others, other => Assert.True(characters[space].X >= other.X + other.Width - 0.01f));
    }
}
