/*
 * Builds each icon from a list of shapes with colours, written in grid units with y downwards.
 * Draw holds the list, and Emblem turns an entry into a sprite in two passes, first ink behind all
 * the layers and then their colours. The order of layers within an entry therefore decides what
 * covers what, but not where the dark edge runs. The colour constants also serve Fox, which draws
 * its clothes and sword with them.
 */
using SkiaSharp;
using static Artist.Shapes;

namespace Artist;

/// <summary>The coloured icons of tabs and rewards. Each is layers on a grid of 100, with one dark edge around them all.</summary>
internal static class Emblems
{
    /// <summary>
    /// Like the constants below, a pair of colours parted by a space, the lighter first, handed to
    /// Fill as it stands. Fox uses Gold, Red, Blue, Pale and Wood too, so a change here recolours
    /// its pieces as well.
    /// </summary>
    public const string Gold = "#FFEB8F #FFA826";
    public const string DarkGold = "#E8921A #C4700F";
    public const string Red = "#FF8C9C #E8386A";
    public const string Blue = "#7FDCFF #3578F0";
    public const string Green = "#8CEBA0 #22B065";
    public const string Violet = "#B9A4FF #6A4BE0";
    public const string Pale = "#FFFFFF #CFC8FF";
    public const string Wood = "#D9884A #94481F";

    /// <summary>
    /// Layers go from back to front: in "home" the walls come first, then the roof, then the door.
    /// Shapes must leave room for the edge, 4 units around and 7 below. The sword is drawn upright
    /// from 0 to 99.5, which would not fit, but its 45 degree turn brings the tip to about 35 units
    /// from the middle both across and up.
    /// </summary>
    public static IEnumerable<Sprite> Draw() =>
    [
        Emblem(
            "home",
            (Box(22, 42, 56, 44, 6), Pale),
            (Svg("M50 14L87 48H13Z").Grown(4), Red),
            (Svg("M41 86V69A9 9 0 0 1 59 69V86Z"), Gold)),
        Emblem(
            "mail",
            (Box(10, 22, 80, 58, 9), Pale),
            (Svg("M16 74L42 50M84 74L58 50M15 28L50 57L85 28").Stroked(3.5f), "#9A8BDD"),
            (Circle(50, 56, 10), Red)),
        Emblem(
            "network",
            (Circle(50, 50, 39), Blue),
            (Oval(50, 50, 17, 37).Stroked(4).Plus(Svg("M13 50H87M22 28Q50 38 78 28M22 72Q50 62 78 72").Stroked(4)), "#FFFFFF #BFE6FF"),
            (Circle(67, 32, 8).Plus(Circle(33, 68, 8)), Gold)),
        Emblem(
            "shop",
            (Box(18, 40, 64, 46, 6), Pale),
            (Box(26, 60, 24, 16, 3).Plus(Box(57, 60, 17, 26, 3)), Blue),
            (Svg("M20 16H80L90 42A10 10 0 0 1 70 42A10 10 0 0 1 50 42A10 10 0 0 1 30 42A10 10 0 0 1 10 42Z"), Red),
            (Svg("M35 16H50V42A10 10 0 0 1 30 42Z M65 16H80L90 42A10 10 0 0 1 70 42Z"), "#FFFFFF #FFE3E8")),
        Emblem(
            "gallery",
            (Box(10, 16, 80, 68, 10), Gold),
            (Box(18, 24, 64, 52, 4), Blue),
            (Circle(66, 38, 7), Skin.White),
            (Svg("M19 75V66L38 42L54 62L63 53L81 70V75Z").Grown(1), Green)),
        Emblem("settings", (Gear(), Pale), (Circle(50, 50, 17).Stroked(7), Violet)),
        Emblem("coin", (Circle(50, 50, 39), Gold), (Circle(50, 50, 29), DarkGold), (Star(50, 51, 19, 9, 5).Grown(2), "#FFF6BC #FFD24F")),
        Emblem(
            "gem",
            (Svg("M29 19H71L89 42L50 86L11 42Z").Grown(1), Blue),
            (Svg("M29 19L35 42H11Z M50 19L65 42H35Z"), "#E6FDFF #9FEFFF"),
            (Svg("M35 42H65L50 86Z"), "#6FDCFF #3F9CFA"),
            (Svg("M65 42H89L50 86Z"), "#2F86EB #3550CC")),
        Emblem(
            "chest",
            (Svg("M12 84V42Q12 18 34 18H66Q88 18 88 42V84Z"), Wood),
            (Box(12, 46, 76, 5), "#5A2A14"),
            (Box(22, 18, 11, 66, 2).Plus(Box(67, 18, 11, 66, 2)).Plus(Box(41, 40, 18, 23, 5)), Gold),
            (Box(47.5f, 47, 5, 10, 2.5f), "#5A2A14")),
        Emblem(
            "gift",
            (Box(18, 46, 64, 42, 6), "#9A7CF5 #5A3BD0"),
            (Box(12, 34, 76, 18, 5), Violet),
            (Box(43, 34, 14, 54).Plus(Svg("M50 32C38 4 14 26 38 32H62C86 26 62 4 50 32").Stroked(7)), Gold)),
        Emblem("star", (Star(50, 54, 38, 19, 5).Grown(4), Gold), (Svg("M50 26L44 42L28 45").Stroked(4), "#FFFFFFC0")),
        Emblem(
            "heart",
            (Svg("M50 86C-14 44 22-4 50 30C78-4 114 44 50 86Z"), Red),
            (Svg("M23 40Q23 28 33 27").Stroked(5), "#FFFFFFC0")),
        Emblem("energy", (Svg("M58 12L24 55H46L40 88L77 42H54Z").Grown(3), Gold)),
        Emblem(
            "trophy",
            (Svg("M28 24H14Q14 48 34 50M72 24H86Q86 48 66 50").Stroked(6).Plus(Box(44, 56, 12, 22)), DarkGold),
            (Svg("M26 13H74V38A24 24 0 0 1 26 38Z"), Gold),
            (Box(29, 74, 42, 14, 4), Violet),
            (Star(50, 36, 12, 5.5f, 5), Skin.White)),
        Emblem("video", (Box(10, 20, 80, 60, 14), Violet), (Svg("M42 37L64 50L42 63Z").Grown(3), Pale)),
        Emblem(
            "news",
            (Box(26, 58, 15, 28, 5), Pale),
            (Svg("M34 37L76 16V80L34 61Z").Plus(Circle(78, 48, 11)), Gold),
            (Box(11, 35, 27, 28, 8).Plus(Box(71, 13, 10, 70, 5)), Red)),
        Emblem(
            "lock",
            (Svg("M33 48V33A17 17 0 0 1 67 33V48").Stroked(10), Pale),
            (Box(19, 43, 62, 45, 10), Gold),
            (Circle(50, 61, 7).Plus(Box(47, 62, 6, 15, 3)), "#7A3F08")),
        Emblem(
            "sword",
            (Svg("M50 68V92").Stroked(9).Turned(45, 50, 50), Wood),
            (Svg("M40 68V14L50 0L60 14V68Z").Turned(45, 50, 50), Pale),
            (Svg("M32 68H68").Stroked(9).Plus(Circle(50, 93, 6.5f)).Turned(45, 50, 50), Gold)),
        Emblem(
            "book",
            (Box(9, 28, 82, 54, 6), Red),
            (Svg("M15 20Q36 14 50 26Q64 14 85 20V72Q64 67 50 77Q36 67 15 72Z"), Pale),
            (Svg("M50 28V74M24 33Q34 32 42 37M24 45Q34 44 42 49M24 57Q34 56 42 61").Stroked(3), "#9A8BDD"),
            (Star(68, 46, 11, 5, 5).Grown(1), Gold)),
        Emblem(
            "flask",
            (Svg("M40 16H60V40L83 76Q87 86 76 86H24Q13 86 17 76L40 40Z"), Pale),
            (Svg("M35 57H65L78 77Q79 81 75 81H25Q21 81 22 77Z"), Green),
            (Box(33, 11, 34, 11, 5), Violet),
            (Circle(44, 71, 4).Plus(Circle(58, 66, 3)), Skin.White)),
        Emblem(
            "avatar",
            (Svg("M14 12L40 28H60L86 12L88 56Q74 82 50 89Q26 82 12 56Z").Grown(1), "#FFB054 #F0742A"),
            (Svg("M20 22L32 31L20 41Z M80 22L68 31L80 41Z"), "#8A3420"),
            (Svg("M12 56Q38 52 50 76Q62 52 88 56Q74 82 50 89Q26 82 12 56Z"), "#FFFFFF #FFE9D6"),
            (Oval(35, 52, 4, 5.5f).Plus(Oval(65, 52, 4, 5.5f)).Plus(Oval(50, 77, 6, 4.5f)), Skin.Ink)),
    ];

    /// <summary>
    /// Four bars through the middle make eight teeth, since each sticks out at both ends, and steps
    /// of 45 degrees spread them evenly. They reach 40 from the middle, 10 beyond the disc. The
    /// hole has to be cut last, or the bars would fill it again.
    /// </summary>
    private static SKPath Gear() => Enumerable.Range(0, 4)
        .Aggregate(Circle(50, 50, 30), (gear, i) => gear.Plus(Box(41, 10, 18, 80, 5).Turned(i * 45, 50, 50)))
        .Minus(Circle(50, 50, 14));

    private static Sprite Emblem(string name, params (SKPath Shape, string Colors)[] layers)
    {
        // The scale maps the grid of 100 onto 160 pixels, so the two have to change together.
        var picture = new Picture(160, 160, scale: 1.6f);
        // All the ink goes down before any colour. In a single loop, each layer's edge would draw
        // a dark line over the layers beneath it, where now only the outline around the whole icon
        // stays visible.
        foreach (var (shape, _) in layers)
        {
            // A stroke lies half inside its shape, where the colour covers it, so 8 units show as
            // 4, or 6.4 pixels.
            var edge = shape.Stroked(8);
            // The copy moved 3 units down makes the edge heavier below, 7 units against 4 at the
            // sides.
            picture.Fill(shape, Skin.Ink).Fill(edge, Skin.Ink).Fill(edge.Moved(0, 3), Skin.Ink);
        }

        foreach (var (shape, colors) in layers)
            picture.Fill(shape, colors);
        // The pivot is left as Sprite sets it, unlike the pieces from CutOut, which work out their
        // own.
        return new Sprite(name, picture);
    }
}
