/*
 * Turns short SVG path strings into white sprites of 96 by 96 pixels. The list in Draw gives each
 * name its lines, its solid areas or both, and Glyph paints them: first the pen's stroke along
 * both, then the solid areas once more to fill their insides. Nothing is kept between calls.
 */
using static Artist.Shapes;

namespace Artist;

/// <summary>The white line icons of buttons and rows, to be tinted. Each is drawn with one pen on a grid of 24.</summary>
internal static class Glyphs
{
    /// <summary>
    /// A circle of radius 9 about (12, 12), made of two half arcs because an arc that ends where it
    /// starts draws nothing. Text appended to it must open with its own M.
    /// </summary>
    private const string Ring = "M12 3A9 9 0 0 1 12 21A9 9 0 0 1 12 3Z";

    public static IEnumerable<Sprite> Draw() =>
    [
        Glyph("close", "M6 6L18 18M18 6L6 18", pen: 3.6f),
        Glyph("check", "M5 13L10 18L19 7", pen: 3.6f),
        Glyph("plus", "M12 5V19M5 12H19", pen: 3.6f),
        Glyph("back", "M15 5L8 12L15 19", pen: 3.6f),
        Glyph("next", "M9 5L16 12L9 19", pen: 3.6f),
        Glyph("up", "M5 15L12 8L19 15", pen: 3.6f),
        Glyph("down", "M5 9L12 16L19 9", pen: 3.6f),
        Glyph("refresh", "M19.5 14A7.8 7.8 0 1 1 18 7", solid: "M20 4V9.5H14.5Z"),
        Glyph("download", "M12 4V15M7 10.5L12 15.5L17 10.5M5 20H19"),
        Glyph("play", "", solid: "M8 5L19 12L8 19Z"),
        Glyph("pause", "", solid: "M7 5H9V19H7Z M15 5H17V19H15Z"),
        Glyph("stop", "", solid: "M6.5 6.5H17.5V17.5H6.5Z"),
        Glyph("trash", "M4 7H20M9.5 6.5V3.5H14.5V6.5M6 7L7 20.5H17L18 7M12 11V16.5"),
        Glyph("send", "", solid: "M4 4.5L20.5 12L4 19.5L7 12Z"),
        Glyph("music", "M9 17V6L19 4V15", solid: "M7 15.5A2 2 0 0 1 7 19.5A2 2 0 0 1 7 15.5"
            + "M17 13.5A2 2 0 0 1 17 17.5A2 2 0 0 1 17 13.5Z"),
        Glyph("sound", "M15.5 9Q17.5 12 15.5 15M18.5 6Q23 12 18.5 18", solid: "M3 10H6.5L11 6V18L6.5 14H3Z"),
        Glyph("language", Ring + "M3 12H21M12 3Q19.5 12 12 21Q4.5 12 12 3", pen: 2),
        Glyph("info", Ring + "M12 11.5V16.5M12 7.6V7.7"),
        Glyph("warning", "M12 3.5L21.5 20H2.5Z M12 10V13.5M12 16.9V17"),
        Glyph("clock", Ring + "M12 7V12L15.5 14"),
        Glyph("chat", "M6 4.5H18Q21 4.5 21 7.5V13.5Q21 16.5 18 16.5H12L7 20.5V16.5H6Q3 16.5 3 13.5V7.5Q3 4.5 6 4.5Z"),
        Glyph("signal", "M4.5 19V17M9.5 19V13M14.5 19V9M19.5 19V5", pen: 3.2f),
    ];

    private static Sprite Glyph(string name, string lines, string? solid = null, float pen = 2.4f)
    {
        // Scale 4 maps the grid of 24 onto 96 pixels. Solids are stroked too, which rounds their
        // corners and adds half the pen on every side, 1.2 units at 2.4.
        var picture = new Picture(96, 96, scale: 4).Fill(Svg(lines + solid).Stroked(pen), Skin.White);
        return new Sprite(name, solid is null ? picture : picture.Fill(Svg(solid), Skin.White));
    }
}
