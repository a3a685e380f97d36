/*
 * Measures what text effects do to a label's mesh. Apply puts one MeshProbe before the effect and
 * one after it on the same label, runs a frame, and returns both, so each test compares the
 * triangles that went in with those that came out. A glyph is a quad of six vertices, and blanks
 * have none. The last test stacks pairs of effects instead and only asks that the numbers stay
 * finite.
 */
using System.Numerics;
using Engine;
using Framework.Logic.UI;
using TestSupport;

namespace Shell.Tests;

public class TextEffectTests
{
    /// <summary>The places are "column/line" for each quad, in the mesh's order: line by line, from left to right.</summary>
    [Theory]
    [InlineData("a b\n\nc d", "0/0 2/0 0/2 2/2")]
    [InlineData("𠮟𠮟a\nb", "0/0 1/0 2/0 0/1")]
    [InlineData("fin\nx\u0301y", "0/0 1/0 0/1 0/1 1/1")]
    [InlineData("<b>a</b><color=red>\nb</color>", "0/0 0/1")]
    [InlineData("مس د\nم", "0/0 2/0 3/0 0/1")]
    [InlineData(" \n", "")]
    public void SpacingMovesEachGlyphByItsOwnCharactersPlace(string text, string places)
    {
        // A column is a place on the line, not a char. A surrogate pair takes one, the joined "fi"
        // takes one, and an accent shares that of its letter. A blank has no quad but still takes
        // a column, so "a b" gives 0 and 2. Arabic columns count from the left as drawn.
        using var app = new TestApp();
        var (before, after) = Apply<CustomTextHelper>(
            app, text, helper => (helper.useAlign, helper.wordSpace, helper.lineSpace) = (true, 10, -7));

        // The two spacings differ in size and sign, so dividing by them turns a move back into a
        // place: the "d" of the first case moves by (20, -14), which is 2/2.
        var moves = before.Quads.Zip(after.Quads, (from, to) => (to.Min - from.Min) / new Vector2(10, -7));
        Assert.Equal(places, string.Join(' ', moves.Select(move => $"{(int)MathF.Round(move.X)}/{(int)MathF.Round(move.Y)}")));
    }

    /// <summary>The underlines are given as "leftmost character-rightmost character".</summary>
    [Theory]
    [InlineData("ab\n\ncd\n", null, null, "0-1 4-5")]
    [InlineData("0123456789", 7, 2, "2-7")]
    [InlineData("abc\ndef\nghi", 1, 8, "1-2 4-6 8-8")]
    [InlineData("abc", -5, 99, "0-2")]
    [InlineData("abc", 3, 5, "")]
    [InlineData("a𠮟b", 2, 2, "1-1")]
    [InlineData("مرحبا بكم", 1, 6, "6-1")]
    [InlineData("", null, null, "")]
    public void AnUnderlineSpansItsCharactersOnEachLine(string text, int? from, int? to, string expected)
    {
        using var app = new TestApp();
        // Without a range the whole text is underlined. A range counts chars of the string, while
        // the expected ends index the layout's characters: in "a𠮟b" char 2 is the second half of
        // the pair, which is character 1. Reversed ends are swapped, ends outside the text are cut
        // to it, and a range wholly past it draws nothing.
        var (before, after) = Apply<CustomTextHelper>(app, text, helper =>
        {
            (helper.useUnderline, helper.lineHeight, helper.lineOffset, helper.useCustomLineIndexArray) = (true, 4, 3, from is not null);
            helper.customLineIndexArray = [new CharacterRange(from ?? 0, to ?? 0)];
        });

        // The expected bar has its centre 3 below the line's box, the offset, and so starts
        // another 2 lower, half its height of 4. It runs from the left edge of the first character
        // to the right edge of the last.
        var layout = after.Entity.Get<Label>()!.TextLayout;
        var underlines =
            from pair in expected.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            let ends = pair.Split('-').Select(index => layout.Characters[int.Parse(index)]).ToArray()
            select new Rect(ends[0].X, layout.Lines[ends[0].Line].Box.YMin - 3 - 2, ends[1].X + ends[1].Width - ends[0].X, 4);
        // The underlines come after the text's own quads, so those are skipped.
        Assert.Equal(
            underlines, after.Quads[before.Quads.Length..], (a, b) => Vector2.Distance(a.Min, b.Min) + Vector2.Distance(a.Max, b.Max) < 0.01);
    }

    [Fact]
    public void TheHelpersGradientChangesColoursOnlyAndARectangleWithoutWidthIsLeftAlone()
    {
        using var app = new TestApp();
        // The word spacing is set without useAlign and must therefore move nothing. The red values
        // 1 to 4 serve as marks that show which colour reached which corner.
        var (before, after) = Apply<CustomTextHelper>(app, "a b", helper =>
        {
            (helper.useGradientColor, helper.wordSpace) = (true, 10);
            (helper.gradientColor1, helper.gradientColor2) = (new Color32(1, 0, 0), new Color32(2, 0, 0));
            (helper.gradientColor3, helper.gradientColor4) = (new Color32(3, 0, 0), new Color32(4, 0, 0));
        });
        Assert.Equal(before.Quads, after.Quads);
        // A quad's vertices run top left, top right, bottom right, bottom right, bottom left, top
        // left, which gives 1, 2, 4, 4, 3, 1. Each of the two glyphs gets the whole gradient.
        Assert.Equal("124431124431", string.Concat(after.Stream.Select(vertex => vertex.Color.R)));

        after.Transform.SetSize(Axis.Horizontal, 0);
        app.Frame();
        // With no width the effect must pass the mesh on untouched, colours included.
        Assert.Equal(before.Stream, after.Stream);
    }

    [Theory]
    [InlineData(20, 1, 0)]
    [InlineData(55, 1, 0.4)]
    [InlineData(120, 2, 1)]
    public void AnOutlineGrowsEachQuadAroundItsPictureAndCarriesItsParameters(int fontSize, float pixelScale, float share)
    {
        using var app = new TestApp();
        // Must be set before Apply, which builds the mesh in its frame.
        Screen.PixelScale = pixelScale;
        var (before, after) = Apply<OutlineEx>(app, "i W\nلا", outline => outline.Entity.Get<Label>()!.FontSize = fontSize);

        var label = after.Entity.Get<Label>()!;
        // At size 55 the share of 0.4 gives 0.18 + 0.4 * 0.36 = 0.324 for the first parameter. At
        // size 120 with a pixel scale of 2 it is 0.54 * 2 = 1.08.
        var parameters = Vector4.Lerp(new Vector4(0.18f, 0.09f, 1.5f, 0), new Vector4(0.54f, 0.21f, 3.97f, 0), share) * pixelScale;
        Assert.NotEqual(VertexChannels.None, label.Canvas!.ExtraChannels);
        // Without this an empty mesh would pass, as the loop would check nothing.
        Assert.NotEmpty(after.Stream);
        foreach (var (quad, grown) in before.Stream.Chunk(6).Zip(after.Stream.Chunk(6)))
        {
            // The direction away from the middle for each of the six vertices, in the order of the
            // two triangles.
            Vector2[] outwards = [new(-1, 1), new(1, 1), new(1, -1), new(1, -1), new(-1, -1), new(-1, 1)];
            foreach (var (from, to, way) in quad.Zip(grown, outwards))
            {
                Assert.Equal(0, Vector2.Distance(way * 10, (to.Position - from.Position).AsVector2()), 0.001);
                // The texture area grows by as many texels as the corner moves in pixels, 20 at a
                // scale of 2, so the glyph keeps its size inside the larger quad.
                Assert.Equal(0, Vector2.Distance(way * 10 * pixelScale, (to.Uv0 - from.Uv0) * label.MainTexture.Size), 0.01);
                // Vertices 4 and 1 are the lower left and upper right corners, so each vertex
                // carries the bounds of the glyph's original texture area.
                Assert.Equal((quad[4].Uv0, quad[1].Uv0, new Vector4(10, 2, 0, 0)), (to.Uv1.AsVector2(), to.Uv2.AsVector2(), to.Uv3));
                Assert.Equal(0, Vector4.Distance(parameters, to.Tangent), 0.0001);
            }
        }
    }

    [Fact]
    public void ACustomOutlineIsSeventeenCopiesBehindATextOfSizeFifty()
    {
        using var app = new TestApp();
        var (before, after) = Apply<CustomOutLine>(app, "a", outline =>
        {
            outline.Entity.Get<Label>()!.FontSize = 50;
            outline.Entity.Get<Label>()!.Color = new Color(1, 1, 1, 0.5f);
        });

        Vector2[] outline = [new(0, 1), new(-2, 0), new(2, 0), new(2, 1), new(-2, 1)];
        // Four rows at 0, -1.75, -3.5 and -5.25 with three copies each make 12. With the five
        // above that is 17, and the text itself is the eighteenth quad.
        var drop = Enumerable.Range(0, 4).SelectMany(row => new[] { 0, -2, 2 }.Select(x => new Vector2(x, row * -1.75f)));
        Assert.Equal([.. outline, .. drop, Vector2.Zero], after.Quads.Select(quad => quad.Min - before.Quads[0].Min));
        // The text's alpha is 0.5 and the copies end at half of that: 0.25 * 255 = 63.75, rounded
        // to 64.
        Assert.All(after.Stream[..^6], vertex => Assert.Equal(new Color32(0, 0, 0, 64), vertex.Color));
        Assert.Equal(before.Stream, after.Stream[^6..]);
    }

    [Fact]
    public void EffectsStackInAnyOrderOnAnyText()
    {
        using var app = new TestApp();
        Type[] effects = [typeof(Shadow), typeof(CustomTextHelper), typeof(OutlineEx_Custom), typeof(CustomOutLine), typeof(Gradient)];
        // Five effects give 25 ordered pairs, including each effect together with itself.
        foreach (var (first, second) in effects.SelectMany(first => effects.Select(second => (first, second))))
        {
            var label = Ui.Add<Label>(Ui.Canvas(), new Rect(0, 0, 120, 100));
            label.Truncate = true;
            foreach (var helper in new[] { label.Entity.Add(first), label.Entity.Add(second) }.OfType<CustomTextHelper>())
                (helper.useAlign, helper.useUnderline, helper.useGradientColor) = (true, true, true);
            var probe = label.Entity.Add<MeshProbe>();

            foreach (string text in (string[])["", "\n ", "office 😀 لا بِ\u200D and more than is shown", "\uD83D"])
            {
                label.Text = text;
                app.Frame();
                // An infinite or NaN coordinate carries through the lengths and their sum, so one
                // check covers position and texture place.
                Assert.All(probe.Stream, vertex => Assert.True(float.IsFinite(vertex.Position.Length() + vertex.Uv0.Length())));
            }
        }
    }

    private static (MeshProbe Before, MeshProbe After) Apply<T>(TestApp app, string text, Action<T> configure)
        where T : MeshEffect, new()
    {
        var label = Ui.Add<Label>(Ui.Canvas(), new Rect(0, 0, 1000, 600));
        label.Text = text;
        // Effects run in the order in which they were added, so the first probe must come before
        // the effect and the second after it.
        var before = label.Entity.Add<MeshProbe>();
        configure(label.Entity.Add<T>());
        var after = label.Entity.Add<MeshProbe>();
        app.Frame();
        return (before, after);
    }
}
