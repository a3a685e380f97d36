/*
 * Paints the sprites of the interface at fixed pixel sizes. Draw pairs each name with a picture,
 * and the private methods build the larger designs from stacked fills, with details painted last.
 * Frames come from nested boxes or from cutting one shape out of another. Ink and White are shared
 * with the other drawings.
 */
using SkiaSharp;
using static Artist.Shapes;

namespace Artist;

/// <summary>The panels, buttons and bars that every window is made of.</summary>
internal static class Skin
{
    public const string Ink = "#150F3A";
    public const string White = "#FFFFFF";

    /// <summary>
    /// The numbers after a picture, where given, stay below half its width and height, as 44 and 48
    /// do for a button of 112 by 124.
    /// </summary>
    public static IEnumerable<Sprite> Draw() =>
    [
        new("panel", Panel(), 72, 72),
        new("card", Plate("#3B3490F0 #2C2672F0", "#8F86F080 #5048B040"), 40, 40),
        new("glass", Plate("#181152E4 #140E48F0", "#8F86F060 #5048B030"), 40, 40),
        new("well", Plate("#0E0A2CD0 #171144D0", "#05031880 #6A60D050"), 40, 40),
        new("tab", Plate("#7C6BFF #4A3BC8", "#C9C0FF #6A5AE8"), 40, 40),
        new("button-gold", Button("#FFE680 #FFB52E", "#C4700F"), 44, 48),
        new("button-blue", Button("#6FC8FF #3D7DF5", "#2547B0"), 44, 48),
        new("button-green", Button("#7CE58B #22B065", "#127545"), 44, 48),
        new("button-red", Button("#FF8C96 #EB4463", "#A02248"), 44, 48),
        new("button-plain", Button("#6A60D0 #4C43AC", "#2E2778"), 44, 48),
        new("bar-track", BarTrack(), 26, 23),
        new("bar-fill", BarFill(), 20, 17),
        new("knob", Disc(88, "#FFFFFF #CFC8FF").Fill(Circle(44, 42, 15), "#F5A21E #FFD760")),
        new("badge", Disc(56, White).Fill(Circle(28, 26, 18.5f), "#FF7A85 #F02D55"), 27, 27),
        new("ribbon", Ribbon(), 130, 0),
        new("divider", Divider()),
        new("spinner", Spinner()),
        new("round", new Picture(80, 80).Fill(Box(0, 0, 80, 80, 32), White), 36, 36),
        new("outline", new Picture(80, 80).Fill(Box(3, 3, 74, 74, 30).Stroked(5), White), 36, 36),
        new("circle", new Picture(128, 128).Fill(Circle(64, 64, 63), White), 63, 63),
        new("ring", new Picture(128, 128).Fill(Circle(64, 64, 58).Stroked(9), White)),
        new("glow", new Picture(128, 128).Glow(64, 64, 64, "#FFFFFF #FFFFFF90 #FFFFFF38 #FFFFFF0C #FFFFFF00")),
        new("spark", new Picture(64, 64).Glow(32, 32, 26, "#FFFFFF90 #FFFFFF20 #FFFFFF00").Fill(Glint(32, 32, 31), White)),
        new("cloud", new Picture(320, 140).Fill(Landscape.Cloud(160, 116, 280), "#FFFFFF #D9D2FF", blur: 2)),
    ];

    /// <summary>
    /// After the shadow, each box lies inside the one before by 3 and then 5 pixels. The radius
    /// shrinks by as much, from 54 to 51 to 46, which keeps the border equally wide around the
    /// corners.
    /// </summary>
    private static Picture Panel() => new Picture(176, 176)
        .Fill(Box(12, 18, 152, 148, 52), "#05031A90", blur: 4)
        .Fill(Box(8, 6, 160, 156, 54), Ink)
        .Fill(Box(11, 9, 154, 150, 51), "#A79CFF #5347C0")
        .Fill(Box(16, 14, 144, 140, 46), "#342C88 #211A5E");

    private static Picture Plate(string face, string rim)
    {
        var inside = Box(3, 3, 90, 90, 31);
        // The rim is a ring 3 wide, since a whole box would cover the face. The face starts 1
        // inside, so its edge lies under the rim.
        return new Picture(96, 96).Fill(Box(1, 1, 94, 94, 33), face).Fill(Box(0, 0, 96, 96, 34).Minus(inside), rim);
    }

    private static Picture Button(string face, string lip)
    {
        var top = Box(4, 4, 104, 104, 33);
        // The face ends at 108 and the lip at 119, so 11 pixels of lip show below it. Cutting the
        // face by its copy 5 lower leaves the bright upper edge.
        return new Picture(112, 124)
            .Fill(Box(0, 0, 112, 124, 38), Ink)
            .Fill(Box(4, 14, 104, 105, 34), lip)
            .Fill(top, face)
            .Fill(top.Minus(top.Moved(0, 5)), "#FFFFFF90")
            .Fill(Box(12, 13, 88, 42, 23), "#FFFFFF38 #FFFFFF00");
    }

    private static Picture BarTrack() => new Picture(64, 48)
        .Fill(Box(0, 0, 64, 48, 24), "#05031A #7A70E0")
        .Fill(Box(2, 2, 60, 44, 22), "#0C0828 #1C1650");

    private static Picture BarFill() => new Picture(52, 36)
        .Fill(Box(0, 0, 52, 36, 18), "#FFE98C #FFB52E #F08C14")
        .Fill(Box(9, 5, 34, 9, 4.5f), "#FFFFFF80");

    private static Picture Disc(int size, string face)
    {
        // The face sits 3 higher than the shadow, which shows below it. Its middle is 2 above the
        // picture's, so callers centre their dot there: y 42 for size 88, 26 for 56.
        float centre = size / 2f;
        return new Picture(size, size)
            .Fill(Circle(centre, centre + 1, centre - 6), "#05031AA0", blur: 2)
            .Fill(Circle(centre, centre - 2, centre - 6), face);
    }

    private static Picture Ribbon()
    {
        // The tails mirror each other about x 160 and run on under the face, which spans 62 to
        // 258, so no gap shows.
        var tails = Svg("M8 36H110V128H8L38 82Z M312 36H210V128H312L282 82Z").Grown(2);
        var face = Box(62, 6, 196, 104, 20);
        return new Picture(320, 136)
            .Fill(tails.Grown(4), Ink)
            .Fill(tails, "#D9861A #A85A0C")
            .Fill(face.Grown(4), Ink)
            .Fill(face, "#FFE680 #FFB52E")
            .Fill(face.Minus(face.Moved(0, 5)), "#FFFFFF90")
            .Fill(face.Minus(face.Moved(0, -8)), "#D9861A");
    }

    private static Picture Divider()
    {
        // Fill's gradients run only downwards, so this one is made by hand. Its four stops are
        // evenly spaced, which leaves the middle third solid.
        SKColor[] fade = [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)];
        using var across = SKShader.CreateLinearGradient(new(0, 0), new(256, 0), fade, SKShaderTileMode.Clamp);
        return new Picture(256, 8).Paint(Box(0, 2, 256, 4), across);
    }

    private static Picture Spinner()
    {
        var picture = new Picture(160, 160);
        // Dots sit 36 degrees apart, going clockwise from the top, with radii from 6 to 15.
        // Opacity climbs from 40 to 255, the most that two hex digits hold.
        for (int i = 0; i < 10; i++)
            picture.Fill(Circle(80, 18, 6 + i).Turned(i * 36, 80, 80), $"#FFD760{40 + (i * 215 / 9):X2}");
        return picture;
    }
}
