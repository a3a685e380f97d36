/*
 * Draws the things the character holds or meets, and two small textures. Draw lists each piece as
 * a name with pairs of shape and colours, where a covering shape comes after what it covers, and
 * hands them to Piece. Water and Beam paint their pictures directly.
 */
using static Artist.CutOut;
using static Artist.Emblems;
using static Artist.Shapes;

namespace Artist;

/// <summary>What the gallery's character carries, and what its effects are shown on. A weapon has its pivot at its grip.</summary>
internal static class Props
{
    /// <summary>
    /// The origin differs by piece: the hammer's and the staff's lie on the shaft, the lantern's
    /// near the top of its ring, the arrow's at its tip and the plinth's at the middle of its upper
    /// face. Moving a piece's shapes shifts it against that point.
    /// </summary>
    public static IEnumerable<Sprite> Draw() =>
    [
        Piece(
            "hammer",
            (Svg("M0 46V-214").Stroked(18), Wood),
            (Box(-60, -208, 120, 78, 12), Violet),
            (Box(-74, -216, 28, 94, 9).Plus(Box(46, -216, 28, 94, 9)), Gold),
            (Star(0, -168, 22, 10, 5).Grown(2), Skin.White)),
        Piece(
            "staff",
            (Svg("M0 84V-170").Stroked(16), Wood),
            (Circle(0, -216, 36), Green),
            (Svg("M-44-214Q-40-168 0-168Q40-168 44-214").Stroked(13), Gold),
            (Svg("M-20-220Q-18-236-3-238").Stroked(7), "#FFFFFFC0")),
        Piece(
            "lantern",
            (Oval(0, 20, 17, 22).Stroked(7), DarkGold),
            (Svg("M-30 60H30L36 124H-36Z"), "#FFFBE0 #FFD24F"),
            (Svg("M0 76Q22 104 0 116Q-22 104 0 76Z"), "#FFA826 #F0742A"),
            (Svg("M-14 38H14L40 62H-40Z").Grown(2).Plus(Box(-41, 120, 82, 15, 6)), Green)),
        Piece(
            "crystal",
            (Svg("M-40 100L-112 10L-108-46L-56-26L0 90Z M40 100L108 24L106-28L58-10L0 90Z").Grown(2), "#6A4BE0 #3A2A9C"),
            (Svg("M0-130L52-66L40 104H-40L-52-66Z").Grown(2), "#8A6CF5 #4A32B8"),
            (Svg("M0-130L52-66L40 104H8L14-58Z"), "#5A3BD0 #33248C")),
        Piece(
            "coil",
            (Box(-13, 20, 26, 84).Plus(Box(-46, 96, 92, 24, 10)), Violet),
            (Box(-30, 46, 60, 13, 6).Plus(Box(-35, 70, 70, 13, 6)), Gold),
            (Circle(0, 0, 34), Blue),
            (Svg("M-19-4Q-17-18-3-20").Stroked(7), "#FFFFFFC0")),
        Piece(
            "boat",
            (Svg("M0 30V-92").Stroked(7), Wood),
            (Svg("M8-88Q62-40 66 10H8Z M-8-60L-48 10H-8Z"), Pale),
            (Svg("M-72 26H76Q60 64 36 64H-40Q-62 64-72 26Z"), Red)),
        Piece(
            "arrow",
            (Svg("M-112 0H-20").Stroked(7), Wood),
            (Svg("M-126-14H-104L-90 0L-104 14H-126L-116 0Z"), Red),
            (Svg("M0 0L-30-13V13Z").Grown(1), Pale)),
        Piece(
            "bow",
            (Svg("M-22-62V62").Stroked(3), Skin.White),
            (Svg("M-22-64Q48 0-22 64").Stroked(12), Gold)),
        Piece(
            "target",
            (Oval(0, 0, 40, 64), Red),
            (Oval(-2, 0, 28, 46), Pale),
            (Oval(-4, 0, 15, 25), Red)),
        Piece(
            "plinth",
            (Oval(0, 34, 250, 52).Plus(Box(-250, 0, 500, 34)), "#4A32B8 #33248C"),
            (Oval(0, 0, 250, 52), "#7A62E8 #A48EFF"),
            (Oval(0, 2, 150, 27), "#4A32B870")),
    ];

    /// <summary>Waves whose edges meet, for a texture that repeats.</summary>
    public static Picture Water()
    {
        var picture = new Picture(128, 128).Fill(Box(0, 0, 128, 128), "#2F86EB");
        // Two curves of 64 make one period of 128, the tile's width, so the left and right edges
        // meet. The line starts at -192 and runs past 128, so a shift by 64 still leaves no end
        // inside.
        var wave = Svg("M-192 0q32 28 64 0t64 0t64 0t64 0t64 0t64 0t64 0");
        // The second row lies half a period aside and half a tile lower. The strokes stay between
        // y 5 and 117, so the top and bottom edges are plain and meet as well.
        foreach (var (x, y) in ((float, float)[])[(0, 22), (64, 86)])
            picture.Fill(wave.Moved(x, y + 10).Stroked(14), "#4AA4F7").Fill(wave.Moved(x, y).Stroked(6), "#BFEFFF");
        return picture;
    }

    /// <summary>The cross-section of a glowing line.</summary>
    public static Picture Beam() =>
        new Picture(4, 64).Fill(Box(0, 0, 4, 64), "#3578F000 #3578F050 #5FB8FFB0 #FFFFFF #5FB8FFB0 #3578F050 #3578F000");
}
