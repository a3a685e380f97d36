/*
 * Draws a target from discs laid over one another, largest first, and makes its sound from two
 * fading sine tones.
 */
using static Artist.Shapes;

namespace Artist;

/// <summary>The example module's target, a ringed disc, and the chime of a hit.</summary>
internal static class Target
{
    public static Picture Draw()
    {
        var picture = new Picture(280, 280)
            .Fill(Circle(140, 146, 128), "#05031A80", blur: 6)
            .Fill(Circle(140, 140, 128), Skin.Ink);
        string[] rings = ["#FFFFFF #DCD6FF", "#FF5A5F #C81E3A", "#FFFFFF #DCD6FF", "#FF5A5F #C81E3A"];
        // The radii are 118, 90, 62 and 34, so each disc leaves a rim of 28 of the one before.
        foreach (var (index, colors) in rings.Index())
            picture.Fill(Circle(140, 140, 118 - (index * 28)), colors);
        return picture
            .Fill(Circle(140, 140, 22), "#FFE27A #FF9F1F")
            .Fill(Oval(104, 92, 44, 22).Turned(-30, 104, 92), "#FFFFFF90 #FFFFFF00");
    }

    public static Tape Hit()
    {
        const double Length = 0.3;
        var tape = new Tape(Length);
        // The level climbs to full within 1/1500 s, which softens the start. The second tone waits
        // 0.05 s, as Tone gives 0 for negative times.
        tape.Record(0, Length, 0.5, time => Math.Min(1, time * 1500) * (Tone(time, 1320) + (0.6 * Tone(time - 0.05, 1980))));
        return tape;
    }

    private static double Tone(double time, double pitch) => time < 0 ? 0 : Math.Sin(Math.Tau * pitch * time) * Math.Exp(-14 * time);
}
