/*
 * Checks that stripping removes known tags, closed or not, and leaves other angle brackets,
 * unknown colours and unfinished tags in the text.
 */
namespace Engine.Tests;

public class RichTextTests
{
    [Theory]
    [InlineData("<color=red>[State]</color>Enter", "[State]Enter")]
    [InlineData("<b>a<color=#00ff0080>b</color></b>", "ab")]
    [InlineData("<color=\"Yellow\">never closed", "never closed")]
    [InlineData("List<int> a < b <color=nonsense> <color=red", "List<int> a < b <color=nonsense> <color=red")]
    public void StripRemovesTagsAndNothingElse(string text, string expected) => Assert.Equal(expected, RichText.Strip(text));
}
