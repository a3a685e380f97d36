/*
 * Paints one picture from back to front: a glow, three rocks, pines, the castle, bushes, a crystal
 * and two clouds. Draw holds the layout, and the Add methods paint onto the picture they are
 * given. Later shapes cover earlier ones, so the order of the calls decides what stands in front.
 */
using static Artist.Shapes;

namespace Artist;

/// <summary>The floating island with its castle, for the lobby's home screen.</summary>
internal static class Island
{
    private const string Wall = "#F3EDFF #B3A6EC";
    private const string Lamp = "#FFF0A8 #FFB52E";

    public static Picture Draw()
    {
        var picture = new Picture(860, 900).Glow(430, 330, 330, "#9FD8FF58 #9F9CFF24 #9F9CFF00");
        AddRock(picture, 430, 560, 1);
        AddRock(picture, 86, 730, 0.18f);
        AddRock(picture, 776, 700, 0.21f);

        picture.Fill(Oval(430, 556, 200, 30), "#1C7A6A70");
        // The last pine stands on the small rock at (776, 700), so the two must move together.
        foreach (var (x, y, height) in new[] { (214, 548, 170), (158, 566, 124), (660, 548, 150), (708, 568, 108), (776, 700, 62) })
            AddPine(picture, x, y, height);

        picture.Fill(Box(310, 420, 240, 136), "#CFC4F7 #9A8BDD");
        for (int x = 334; x < 540; x += 28)
            picture.Fill(Box(x, 404, 17, 20, 3), "#CFC4F7");
        AddTower(picture, 430, 566, 118, 290);
        AddTower(picture, 296, 562, 78, 176);
        AddTower(picture, 564, 562, 78, 196);
        var gate = Svg("M402 566V520A28 28 0 0 1 458 520V566Z");
        // The grown frame reaches down to 572, and so does the light once joined with its copy 6
        // lower, which leaves no frame across the threshold.
        picture.Fill(gate.Grown(6), "#6A58C0").Fill(gate.Plus(gate.Moved(0, 6)), Lamp);
        picture.Fill(Svg("M402 572H458C470 590 500 600 500 622Q440 630 392 626C412 604 406 590 402 572Z"), "#FFE9B0 #E8C08A");
        var bushes = Circle(250, 580, 20).Plus(Circle(276, 586, 15)).Plus(Circle(606, 584, 18)).Plus(Circle(584, 590, 13));
        picture.Fill(bushes, "#4FD69A #1F9478");

        picture.Glow(430, 86, 86, "#BFF4FFE0 #7FE8FF50 #7FE8FF00");
        Logo.AddCrystal(picture, 430, 82, 0.46f);
        return picture
            .Fill(Landscape.Cloud(250, 790, 230), "#FFFFFFD0 #D9C2FF50", 2)
            .Fill(Landscape.Cloud(610, 850, 190), "#FFFFFFC0 #D9C2FF40", 2);
    }

    private static void AddRock(Picture picture, float x, float y, float scale)
    {
        // The outlines have their origin at the middle of the ground, which Part scales and moves
        // to (x, y).
        Part("M-326 10L-282 116L-226 136L-176 226L-112 218L-20 330L58 250L116 262L180 160L262 128L326 10Z", "#6A52B8 #2A1E6E");
        Part("M-326 10L-282 116L-226 136L-176 226L-160 60Z M-112 218L-20 330L-34 70L-90 70Z", "#4A3898 #1E1558");
        Part("M326 10L262 128L180 160L204 50Z M116 262L58 250L40 70L130 60Z", "#B070C8 #5A3AA0");
        Part("M-334 0C-340 50-304 70-280 54C-262 96-214 96-196 74C-170 116-112 112-96 88C-60 124 0 120 20 92C56 120 112 114 128 84"
            + "C160 104 204 94 218 66C250 86 284 70 290 48C320 58 340 34 334 0Z", "#27A583 #17726C");
        picture.Fill(Oval(x, y, 334 * scale, 68 * scale), "#5FD998 #8CEBA0 #3FC48E");

        void Part(string outline, string colors) => picture.Fill(Svg(outline).Moved(x, y, scale), colors);
    }

    private static void AddPine(Picture picture, float x, float y, float height)
    {
        var pine = Landscape.Pine(x, y, height).Grown(2);
        // The clip keeps the shade on the pine's left half. A box 100 wide is enough for heights
        // up to 350, where half the pine measures 98 plus 2.
        picture.Fill(pine, "#3FD0A0 #187A72").Within(pine, side => side.Fill(Box(x - 100, 0, 100, 900), "#150F3A40"));
    }

    private static void AddTower(Picture picture, float x, float foot, float width, float height)
    {
        float top = foot - height, left = x - (width / 2);
        // Starts 30 left of the wall to cover the eaves too, which stick out by 16 hundredths of
        // the width plus 2, about 21 for the widest tower.
        var shade = Box(left - 30, 0, 30 + (width * 0.32f), 900);
        var body = Box(left, top, width, height, 6);
        var roof = Svg("M0-112Q22-40 66-2Q0 16-66-2Q-22-40 0-112Z").Moved(x, top, width / 100).Grown(2);
        picture.Fill(body, Wall).Within(body, wall => wall.Fill(shade, "#4A389850").Fill(roof.Moved(0, 14), "#4A389860"));
        picture.Fill(roof, "#FF8FA8 #D93F7E").Within(roof, tiles => tiles.Fill(shade, "#4A208850"));
        // Windows stop 100 above the foot, which keeps them clear of the gate: the middle tower,
        // with its top at 276, gets them at 338 and 422.
        for (float y = top + 62; y < foot - 100; y += 84)
        {
            var window = Svg("M-11 20V-8A11 11 0 0 1 11-8V20Z").Moved(x, y, width / 96);
            picture.Glow(x, y, 40, "#FFD76080 #FFD76000").Fill(window.Grown(4), "#6A58C0").Fill(window, Lamp);
        }
    }
}
