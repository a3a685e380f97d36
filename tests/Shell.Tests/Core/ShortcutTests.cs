/*
 * Checks the helpers that set layers on a tree or a list, and the hex form of a colour.
 */
using Engine;
using Framework;
using TestSupport;

namespace Shell.Tests.Core;

public class ShortcutTests
{
    [Fact]
    public void ALayerReachesOnlyTheActiveDescendantsAndSkipsWhatIsMissing()
    {
        using var app = new TestApp();
        Entity root = new("Root"), child = new("Child", root.Transform);
        Entity off = new("Off", child.Transform), below = new("Below", off.Transform);
        off.SetActive(false);

        // Off is inactive, so it and Below keep layer 0. The next call skips the null and changes
        // Root alone.
        root.SetLayer(3, children: true);
        new[] { null, root.Transform }.SetLayer(4);

        Assert.Equal([4, 3, 0, 0], new[] { root, child, off, below }.Select(entity => entity.Layer));
    }

    /// <summary>
    /// Alpha defaults to 1, written FF; 0.5 rounds to 128, hex 80.
    /// </summary>
    [Fact]
    public void AColourIsWrittenAsEightDigits() => Assert.Equal("FF0080FF", new Color(1, 0, 0.5f).ToHex());
}
