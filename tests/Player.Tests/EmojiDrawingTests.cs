using Engine;
using TestSupport;

namespace Player.Tests;

/// <summary>Emoji drawn from the system's colour font, among text and under the text effects.</summary>
public sealed class EmojiDrawingTests(EmojiDrawingTests.Scene scene) : IClassFixture<EmojiDrawingTests.Scene>
{
    private static readonly Color32 s_ground = new(128, 128, 128);

    private readonly Screenshot _shot = scene.Picture;

    /// <summary>
    /// Each is one picture about an em wide: a second glyph, such as a box for a modifier or a letter for half a flag, would
    /// double the width. None shows the blue of the text's colour, and each shows colours of its own.
    /// </summary>
    [Theory]
    [InlineData("thumb with a skin tone", 20)]
    [InlineData("flag", 240)]
    [InlineData("rainbow flag joined by ZWJ", 460)]
    [InlineData("keycap", 680)]
    [InlineData("heart with its selector", 880)]
    public void ASequenceIsOnePictureInItsOwnColours(string what, float left)
    {
        var box = new Rect(left, 1700, 200, 200);
        var ink = _shot.Extent(box, IsInk);
        Assert.True(ink.Width is > 60 and < 180 && ink.Height is > 60 and < 180, $"The {what} takes {ink}.");
        Assert.DoesNotContain(_shot.In(box), pixel => pixel is { B: > 200, R: < 60, G: < 60 });
        Assert.True(_shot.Count(box, IsColorful) > 500, $"The {what} shows only {_shot.Count(box, IsColorful)} pixels in colour.");
    }

    [Fact]
    public void AFlagShowsItsStripesInOrder()
    {
        var flag = _shot.Extent(new Rect(240, 1700, 200, 200), IsInk);
        var middle = flag.Center.X;
        Assert.True(_shot[middle, flag.Y + (flag.Height * 5 / 6)] is { R: < 60, G: < 60, B: < 60 }, "black on top");
        Assert.True(_shot[middle, flag.Center.Y] is { R: > 180, G: < 60, B: < 60 }, "red in the middle");
        Assert.True(_shot[middle, flag.Y + (flag.Height / 6)] is { R: > 200, G: > 150, B: < 60 }, "gold below");
    }

    /// <summary>Gradients recolour text, an outline surrounds it and a shadow lies under it; a picture keeps its pixels under each.</summary>
    [Theory]
    [InlineData("Gradient", 240)]
    [InlineData("CustomTextHelper", 460)]
    [InlineData("OutlineEx", 680)]
    [InlineData("Shadow", 880)]
    public void EffectsLeaveAPicturesColours(string effect, float left)
    {
        var plain = _shot.Extent(new Rect(20, 1440, 200, 200), IsInk);
        var shifted = plain with { X = plain.X + left - 20 };
        var inner = new Edges(-4, -4, -4, -4).Shrink(plain);
        int differing = _shot.In(inner).Zip(_shot.In(inner with { X = inner.X + left - 20 }))
            .Count(pair => !Screenshot.AreAlike(pair.First, pair.Second, 24));
        Assert.True(differing < inner.Width * inner.Height * 4 / 100, $"Under {effect}, {differing} pixels of the picture changed.");
        Assert.True(_shot.Count(shifted, IsColorful) > 500, $"Under {effect} the picture lost its colours.");
    }

    private static bool IsInk(Color32 pixel) => !Screenshot.AreAlike(pixel, s_ground, 12);

    private static bool IsColorful(Color32 pixel) => Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) - Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 60;

    /// <summary>One picture of the fixture, shared by the tests of the class and saved for a look.</summary>
    public sealed class Scene
    {
        public Scene()
        {
            using var window = new PlayerWindow("Emoji");
            Picture = window.WaitFor(shot => shot.Count(new Rect(20, 1700, 200, 200), IsColorful) > 500 && shot.Count(new Rect(880, 1440, 200, 200), IsColorful) > 500);
            Picture.Save("emoji.png");
        }

        public Screenshot Picture { get; }
    }
}
