/*
 * Lists the character's parts as layered shapes and has CutOut.Piece turn each into a sprite.
 * Piece puts the pivot where the shapes have 0,0, so coordinates count from the joint, with y
 * downwards, and moving a shape moves it against its joint. Later layers cover earlier ones.
 */
using static Artist.CutOut;
using static Artist.Emblems;
using static Artist.Shapes;

namespace Artist;

/// <summary>The pieces of the gallery's jointed character. Each has its pivot at its joint; the arms point to the right.</summary>
internal static class Fox
{
    /// <summary>
    /// The "avatar" emblem repeats this pair and Cream as literals, and the head has shades of its
    /// own, so a change here reaches only the forearm, leg and tail.
    /// </summary>
    private const string Fur = "#FFB054 #F0742A";
    private const string Cream = "#FFFFFF #FFE9D6";
    private const string DarkFur = "#A8482A #7A2E1C";

    /// <summary>
    /// Eyes, nose, mouth and belt buckle sit around x = 10 rather than 0, which turns the figure
    /// slightly to the right. The sword's grip runs from 34 to -30 across its pivot, so it turns
    /// about the grip.
    /// </summary>
    public static IEnumerable<Sprite> Draw() =>
    [
        Piece(
            "head",
            (Svg("M-100-116L-106-238L-24-178Z M100-116L106-238L24-178Z").Grown(6), "#FFB054 #FFA048"),
            (Svg("M-90-156L-93-212L-54-182Z M90-156L93-212L54-182Z").Grown(2), DarkFur),
            (Svg("M0-190Q92-190 112-104Q122-76 142-62Q104 8 0 14Q-104 8-142-62Q-122-76-112-104Q-92-190 0-190Z"), "#FFA84E #F0742A"),
            (Svg("M-142-62Q-46-92 10-44Q62-92 142-62Q104 8 0 14Q-104 8-142-62Z"), Cream),
            (Oval(-74, -46, 17, 10).Plus(Oval(86, -46, 15, 10)), "#FFB3AE"),
            (Oval(-42, -98, 13, 19).Plus(Oval(58, -98, 13, 19)).Plus(Oval(10, -44, 16, 11)), Skin.Ink),
            (Circle(-38, -106, 5).Plus(Circle(62, -106, 5)), Skin.White),
            (Svg("M-12-20Q0-8 10-24Q20-8 32-20").Stroked(5), Skin.Ink)),
        Piece(
            "body",
            (Svg("M-52-146Q0-162 52-146L74 10Q0 32-74 10Z").Grown(3), Blue),
            (Svg("M-69-44Q0-30 69-44L73-18Q0-2-73-18Z"), DarkFur),
            (Box(-10, -42, 40, 38, 9), Gold),
            (Svg("M-62-152H62Q62-112 10-84Q-56-108-62-152Z").Grown(2), Red)),
        Piece("arm", (Svg("M0 0H58").Stroked(40), Blue)),
        Piece("forearm", (Svg("M0 0H48").Stroked(32), Fur), (Circle(60, 0, 23), DarkFur)),
        Piece("leg", (Svg("M0 0V66").Stroked(40), Fur), (Svg("M-23 56H23V72Q52 74 52 102H-23Z").Grown(2), DarkFur)),
        Piece(
            "tail",
            (Svg("M6 14Q-110 50-172-24Q-214-84-186-172Q-96-150-70-84Q-52-30 6-22Z"), Fur),
            (Svg("M-186-172Q-126-157-96-124L-130-120L-132-88L-162-98L-191-62Q-203-112-186-172Z"), Cream)),
        Piece(
            "sword",
            (Svg("M0 34V-30").Stroked(17), Wood),
            (Svg("M-20-36V-206L0-240L20-206V-36Z"), Pale),
            (Svg("M0-36V-240L20-206V-36Z"), "#CFC8FF #9A8BDD"),
            (Svg("M-38-36H38").Stroked(18).Plus(Circle(0, 40, 13)), Gold)),
    ];
}
