/*
 * Paints the logo from back to front: glow, wings, shadow, dark outline, the letters' thick side,
 * their golden face, the crystal and the glints. The letters are stroked lines joined into one
 * path, and their layers are that path moved, grown or cut. Island paints the same crystal at a
 * smaller scale.
 */
using static Artist.Shapes;

namespace Artist;

/// <summary>The name in golden letters, under a crystal.</summary>
internal static class Logo
{
    public static Picture Draw()
    {
        var letters = Svg("M92 262H196L88 408H200").Stroked(50)
            .Plus(Oval(310, 338, 52, 68).Stroked(46))
            .Plus(Svg("M432 408V268H470C530 268 530 344 470 344H436M474 346L514 408").Stroked(46))
            .Plus(Svg("M572 268L620 408L668 268").Stroked(46))
            .Plus(Oval(776, 338, 52, 68).Stroked(46));
        var wings = Svg("M370 190C300 196 220 170 170 108C230 122 262 122 292 118C272 108 256 94 246 76C300 100 350 104 384 130Z"
            + "M530 190C600 196 680 170 730 108C670 122 638 122 608 118C628 108 644 94 654 76C600 100 550 104 516 130Z").Grown(3);

        var picture = new Picture(900, 500)
            .Glow(450, 130, 130, "#7FE8FFA0 #7FE8FF40 #7FE8FF00")
            .Fill(wings.Grown(8), Skin.Ink)
            .Fill(wings, "#FFFFFF #A79CFF")
            .Fill(letters.Grown(18).Moved(0, 24), "#05031A90", blur: 8)
            .Fill(letters.Grown(16).Plus(letters.Grown(16).Moved(0, 16)), Skin.Ink);
        // Eight copies, from 16 down to 2 lower, form the letters' side. The dark outline is
        // extended by the same 16, so both numbers must change together.
        for (int depth = 16; depth > 0; depth -= 2)
            picture.Fill(letters.Moved(0, depth), "#B85F0C");
        picture.Fill(letters, "#FFF6BC #FFD24F #FF9F1F").Fill(letters.Minus(letters.Moved(0, 6)), "#FFFFFFD0");
        AddCrystal(picture, 450, 122, 1);
        return picture.Fill(Glint(206, 246, 34), Skin.White).Fill(Glint(822, 288, 24), Skin.White).Fill(Glint(486, 62, 28), Skin.White);
    }

    /// <summary>The crystal, 200 units tall before scaling, about its centre.</summary>
    public static void AddCrystal(Picture picture, float x, float y, float scale)
    {
        // Grown before scaling, so the outline shrinks with the crystal: 9 at scale 1, about 4 at
        // 0.46.
        picture.Fill(Svg("M0-100L62-22L0 100L-62-22Z").Grown(9).Moved(x, y, scale), Skin.Ink);
        // The whole silhouette goes first and stays visible as the upper right and lower left
        // facets, which the other four leave bare.
        Facet("M0-100L62-22L0 100L-62-22Z", "#7FE8FF #2F8CF0");
        Facet("M0-100L-24-10L-62-22Z", "#E6FDFF #9FEFFF");
        Facet("M0-100L24-10H-24Z", "#C4F7FF #6FDCFF");
        Facet("M-24-10H24L0 100Z", "#55CBFF #3F9CFA");
        Facet("M24-10L62-22L0 100Z", "#2F86EB #3550CC");

        void Facet(string outline, string colors) => picture.Fill(Svg(outline).Moved(x, y, scale), colors);
    }
}
