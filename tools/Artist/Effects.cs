/*
 * Draws with vector shapes only: Dot, Sparkle, Streak and Coins each answer a whole picture, while
 * Decorations answers named sprites and calls Rays and Fire for the larger ones. Fire in turn
 * builds its flames from Tongue. Coin sheet and fire share one frame count, and both spread their
 * frames so that the last leads into the first. Nothing is kept between calls.
 */
using SkiaSharp;
using static Artist.Shapes;

namespace Artist;

/// <summary>The textures of particles, each a picture of its own, and the sprites of moving decorations.</summary>
internal static class Effects
{
    /// <summary>
    /// Sets the columns of the coin sheet and the number of fire sprites alike: 22.5 degrees of
    /// turn per coin frame, 45 degrees of phase per flame.
    /// </summary>
    private const int Frames = 8;
    /// <summary>
    /// Half a tile is 48 and a coin's radius 40, which leaves little more than the ink edge before
    /// it would touch the next tile.
    /// </summary>
    private const int Tile = 96;

    public static Picture Dot() => new Picture(64, 64).Glow(32, 32, 31, "#FFFFFF #FFFFFFE8 #FFFFFF60 #FFFFFF14 #FFFFFF00");

    public static Picture Sparkle() =>
        new Picture(96, 96).Glow(48, 48, 36, "#FFFFFFB0 #FFFFFF28 #FFFFFF00").Fill(Glint(48, 48, 46), Skin.White);

    /// <summary>A shooting star with its head at the top.</summary>
    public static Picture Streak() => new Picture(32, 192)
        .Fill(Svg("M16 8Q23 12 22 22L16 190L10 22Q9 12 16 8Z"), "#FFFFFF #FFFFFF70 #FFFFFF00", blur: 1.5f)
        .Glow(16, 16, 15, "#FFFFFF #FFFFFF90 #FFFFFF00");

    /// <summary>Half a turn of a coin in each row: gold, blue and red.</summary>
    public static Picture Coins()
    {
        (string Face, string Edge)[] metals =
            [("#FFEB8F #FFA826", "#C4700F"), ("#B5EEFF #4F9CF8", "#2F5FD0"), ("#FFB3C0 #F0507C", "#B02858")];
        var sheet = new Picture(Frames * Tile, metals.Length * Tile);
        foreach (var (row, (face, edge)) in metals.Index())
        {
            for (int frame = 0; frame < Frames; frame++)
            {
                // The half frame keeps the coin from ever standing exactly edge-on, where its
                // width would be 0. Angles run from 11.25 to 168.75 degrees, and the narrowest,
                // frames 3 and 4, still have 0.195 of the full width.
                var (sin, cos) = MathF.SinCos(MathF.PI * (frame + 0.5f) / Frames);
                // Half the coin's thickness as seen from here, signed towards the visible face:
                // about 1 in frame 0, 4.9 in frame 3 and -4.9 in frame 4, where the other face
                // comes into view.
                float rim = 5 * sin * MathF.Sign(cos);
                float x = (frame + 0.5f) * Tile, y = (row + 0.5f) * Tile;
                // The box bridges the two discs. Its width needs the absolute value, because rim
                // is negative in the second half of the row.
                var side = Disc(-rim).Plus(Disc(rim)).Plus(Box(x - MathF.Abs(rim), y - 40, MathF.Abs(rim) * 2, 80));
                sheet.Fill(side.Grown(3), Skin.Ink).Fill(side, edge).Fill(Disc(rim), face)
                    .Fill(Turning(Circle(0, 0, 29), rim), edge).Fill(Turning(Star(0, 1, 21, 10, 5), rim), face);

                SKPath Disc(float shift) => Turning(Circle(0, 0, 40), shift);
                // Scales about the origin before moving to the tile, so shapes must be drawn
                // around 0,0.
                SKPath Turning(SKPath shape, float shift) =>
                    shape.Transformed(SKMatrix.CreateScaleTranslation(MathF.Abs(cos), 1, x + shift, y));
            }
        }

        return sheet;
    }

    public static IEnumerable<Sprite> Decorations() =>
    [
        new("rays", Rays()),
        new("globe", new Picture(372, 372).Fill(Circle(186, 186, 185), "#1C2A86 #4F8CE8")),
        new("glass", new Picture(392, 392)
            .Fill(Circle(196, 196, 186).Stroked(12), "#F0FAFF #8FA8F0")
            .Fill(Svg("M52 140A154 154 0 0 1 140 52").Stroked(14), "#FFFFFF70")),
        new("frame", new Picture(96, 96).Fill(Box(0, 0, 96, 96, 26).Minus(Box(13, 13, 70, 70, 14)), "#A79CFF #6F62D8"), 36, 36),
        .. Enumerable.Range(0, Frames).Select(frame => new Sprite($"fire-{frame}", Fire(MathF.Tau * frame / Frames))),
    ];

    private static Picture Rays()
    {
        // Each wedge is 68 wide at a distance of 256, about 15 degrees, so twelve of them 30
        // degrees apart leave gaps as wide as the rays.
        var rays = Enumerable.Range(0, 12).Select(i => Svg("M256 256L222 0H290Z").Turned(i * 30, 256, 256)).Aggregate(Shapes.Plus);
        return new Picture(512, 512).Within(rays, inside => inside.Glow(256, 256, 254, "#FFFFFF #FFFFFFB0 #FFFFFF48 #FFFFFF00"));
    }

    private static Picture Fire(float phase)
    {
        var picture = new Picture(200, 240).Glow(100, 140, 98, "#FF9A3C70 #FF6A3C24 #FF6A3C00");
        var outer = Tongue(100, 50, 165, phase).Plus(Tongue(70, 28, 105, phase + 2)).Plus(Tongue(130, 28, 118, phase + 4));
        picture.Fill(outer, "#FF4F5E #FF8A2A").Fill(Tongue(100, 36, 116, phase + 1), "#FFA826 #FFD84F");
        picture.Fill(Tongue(100, 19, 66, phase + 2.5f), "#FFF6BC #FFFFFF");
        foreach (int lean in new[] { -14, 14 })
        {
            var log = Box(34, 192, 132, 24, 12).Turned(lean, 100, 204);
            picture.Fill(log.Grown(4), Skin.Ink).Fill(log, "#D9884A #94481F");
        }

        return picture;
    }

    /// <summary>
    /// The phase enters through sine and cosine only, so a full turn gives the same flame again,
    /// whatever constant Fire adds to put the tongues out of step.
    /// </summary>
    private static SKPath Tongue(float x, float radius, float height, float phase)
    {
        const float Foot = 200;
        var (sway, rise) = MathF.SinCos(phase);
        float tipX = x + (sway * radius * 0.36f), tipY = Foot - (height * (1 + (rise * 0.09f)));
        float bendX = x - (rise * radius * 0.3f), bendY = (tipY + Foot - radius) / 2;
        float waist = Foot - radius;
        // Invariant, because a decimal comma would break the path's numbers. The arc is the lower
        // half circle and ends on Foot, as waist plus radius is 200.
        return Svg(FormattableString.Invariant($"""
            M{tipX} {tipY}C{bendX + (radius * 0.3f)} {bendY} {x + radius} {waist - radius} {x + radius} {waist}
            A{radius} {radius} 0 0 1 {x - radius} {waist}C{x - radius} {waist - radius} {bendX - (radius * 0.3f)} {bendY} {tipX} {tipY}Z
            """));
    }
}
