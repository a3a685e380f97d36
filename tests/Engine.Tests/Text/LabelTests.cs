/*
 * Checks a text label as it runs inside a TestApp: Show puts one on a canvas, a test changes its
 * properties, and a frame has to pass before the mesh, size or texture is read. The tests cover
 * colours and tags, pixel alignment at several window scales, fitting, language, the shared glyph
 * atlas and allocation. Ink copies a label's first glyph out of the atlas, so that two labels, or
 * one label before and after the atlas changes, can be compared by their pixels.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests;

public class LabelTests
{
    [Fact]
    public void EachQuadKnowsItsCharacterAndTakesItsTagsColourWithTheLabelsAlpha()
    {
        using var app = new TestApp();
        // Without its tags the text is a, space, f, i, line feed, a Han character of two chars, x
        // and an accent. The space and the line feed have no quad, "fi" is one quad at 2, and x
        // and its accent are two quads that both belong to 7.
        var label = Show("a <color=#FF000080>fi</color>\n𠮟x\u0301");
        label.Color = new Color32(0, 0, 255, 128);
        app.Frame();

        Assert.Equal([0, 2, 5, 7, 7], label.QuadCharacters);
        var vertices = label.Mesh!.Vertices;
        Assert.Equal(5 * 4, vertices.Length);
        // Vertices 0, 4 and 8 open the first three quads. The tag's alpha of 128 is multiplied by
        // the label's 128: 128 * 128 / 255 gives 64.
        Assert.Equal<Color32>([label.Color, new(255, 0, 0, 64), label.Color], [vertices[0].Color, vertices[4].Color, vertices[8].Color]);

        label.UsesTags = false;
        Assert.Equal(label.Text, label.TextLayout.Text);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.4167f)]
    [InlineData(1.5f)]
    public void AtAnyWindowSizeAnAtlasPixelLandsOnOneRealPixelAndTheLayoutStays(float scale)
    {
        using var app = new TestApp();
        // The fractional position keeps the glyphs from landing on whole pixels by luck.
        var label = Show("Crisp 文字", new Rect(100.3f, 200.7f, 333.3f, 77.7f));
        label.Alignment = ChildAlignment.Center;
        app.Frame();
        float width = label.PreferredWidth;

        Screen.PixelScale = scale;
        app.Frame();

        Assert.Equal(width, label.PreferredWidth);
        var command = Assert.Single(RenderQueue.Current.Collect().ToArray());
        foreach (var quad in command.Mesh.Vertices.Chunk(4))
        {
            var corner = quad[3].Position.AsVector2() * scale;
            Assert.Equal(0, Vector2.Distance(corner, Vector2.Round(corner)), 0.01);
            // Corners 3 and 1 are opposite ends of the quad. Their distance in atlas pixels must
            // equal their distance on screen in real pixels, or the glyph would be scaled and
            // blurred.
            var inAtlas = (quad[1].Uv - quad[3].Uv) * command.Texture!.Size;
            Assert.Equal(0, Vector2.Distance((quad[1].Position.AsVector2() * scale) - corner, inAtlas), 0.01);
        }
    }

    [Fact]
    public void AFitterFollowsTheTextItsSizeAndItsWrapping()
    {
        using var app = new TestApp();
        var label = Show("one", new Rect(0, 0, 150, 0));
        label.Entity.Add<SizeFitter>().FitHeight = true;
        app.Frame();
        float line = label.Transform.Size.Y;

        label.Text = "one two three four";
        app.Frame();
        // At a width of 150 the four words take three lines.
        Assert.Equal(3 * line, label.Transform.Size.Y, 0.01);

        label.Wrap = false;
        label.FontSize *= 2;
        app.Frame();
        // Unwrapped, the text is one line again, at twice the font size.
        Assert.Equal(2 * line, label.Transform.Size.Y, 0.01);
    }

    [Fact]
    public void ALabelFollowsTheWorldsLanguageUnlessItHasItsOwn()
    {
        using var app = new TestApp();
        var (following, japanese) = (Show("骨"), Show("骨"));
        japanese.Language = "ja";
        app.Frame();
        Assert.NotEqual(Ink(japanese), Ink(following));

        TextLanguage.Current = "ja";
        app.Frame();
        Assert.Equal(Ink(japanese), Ink(following));
    }

    [Fact]
    public void TheAtlasIsBoundedAndATextKeepsItsPictureWhileOthersOverflowIt()
    {
        using var app = new TestApp();
        var (steady, changing) = (Show("g"), Show(""));
        changing.FontSize = 250;
        app.Frame();
        byte[] picture = Ink(steady);
        // Guards the comparisons below: an empty picture would equal any other empty one.
        Assert.Contains(byte.MaxValue, picture);

        var textures = new HashSet<Texture>();
        // Each round asks for ten new large glyphs, first U+9000 to U+9009, then from U+900A on.
        // The loop ends when the steady label has been seen on four textures.
        for (int next = 0; textures.Count < 4; next += 10)
        {
            changing.Text = Han(next, 10);
            app.Frame();
            textures.Add(steady.MainTexture);
            Assert.Equal(picture, Ink(steady));
            Assert.Equal(10, changing.QuadCharacters.Length);
        }

        Assert.Equal(GlyphAtlas.LargestSide, Assert.Single(textures, texture => texture.Exists()).Width);

        // These 400 glyphs are more than the atlas holds. It must then settle on one texture and
        // log once, not start over each frame.
        changing.Text = Han(0, 400);
        app.Frames(2);
        var settled = steady.MainTexture;
        app.Frames(2);
        Assert.Same(settled, steady.MainTexture);
        Assert.Single(app.Log.Lines, line => line.Contains("more glyphs than the atlas holds"));

        static string Han(int first, int count) => string.Concat(Enumerable.Range(0x9000 + first, count).Select(code => (char)code));
    }

    [Fact]
    public void ChangingBetweenKnownTextsAllocatesNothing()
    {
        using var app = new TestApp();
        var label = Show("", new Rect(0, 0, 200, 100));
        label.ShrinkToFit = true;
        string[] texts = ["Row <b>12</b> of a <color=red>long</color> list that wraps", "مرحبا بكم في 410 اللعبة", "欢迎回来，指挥官。\n😀"];
        // The first cycle fills whatever is kept between texts, so that the second one measures
        // repeated use alone.
        Cycle();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Cycle()
        {
            for (int i = 0; i < 3 * texts.Length; i++)
            {
                label.Text = texts[i % texts.Length];
                app.World.RunFrame();
            }
        }
    }

    private static Label Show(string text, Rect? rect = null)
    {
        var label = Ui.Add<Label>(Ui.Canvas(), rect ?? new Rect(0, 0, 1000, 500));
        label.Text = text;
        return label;
    }

    /// <summary>The pixels of the atlas that the label's first quad shows.</summary>
    private static byte[] Ink(Label label)
    {
        var texture = label.MainTexture;
        // Vertex 3 has the smallest atlas coordinates of the quad and vertex 1 the largest.
        var (min, max) = (label.Mesh!.Vertices[3].Uv * texture.Size, label.Mesh.Vertices[1].Uv * texture.Size);
        var ink = new List<byte>();
        for (int y = (int)min.Y; y < max.Y; y++)
            ink.AddRange(texture.Pixels.Slice((y * texture.Width) + (int)min.X, (int)(max.X - min.X)));
        return [.. ink];
    }
}
