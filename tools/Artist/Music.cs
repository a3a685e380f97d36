/*
 * Composes 30 seconds of sound by recording many short notes onto a tape. Compose walks the
 * sixteen bars of melody over eight chords, which come round twice, and layers bass, strings, harp
 * and bells. Each note is a function of its own time in seconds, built from the sine waves of
 * Tone.
 */
namespace Artist;

/// <summary>The lobby's tune: a slow waltz of eight bars for bells, harp and strings, played twice. Pitches are MIDI numbers.</summary>
internal static class Music
{
    private const double Beat = 60.0 / 96;
    private const double Bar = Beat * 3;
    private const int Rest = 0;

    private static readonly int[][] s_chords =
    [
        [50, 57, 62, 66], [47, 54, 62, 66], [43, 55, 59, 62], [45, 57, 61, 64],
        [50, 57, 62, 66], [42, 54, 61, 64], [43, 55, 59, 66], [45, 57, 62, 64],
    ];

    private static readonly int[][] s_melody =
    [
        [78, Rest, 81], [83, 81, 78], [79, Rest, 74], [76, Rest, Rest], [78, 76, 74], [73, Rest, 81], [83, 78, 79], [76, Rest, Rest],
        [86, Rest, 85], [83, Rest, 78], [79, 81, 83], [81, Rest, 76], [78, 81, 86], [85, Rest, 81], [83, 79, 78], [76, Rest, 73],
    ];

    public static Tape Compose()
    {
        var tape = new Tape(s_melody.Length * Bar);
        foreach (var (bar, notes) in s_melody.Index())
        {
            int[] chord = s_chords[bar % s_chords.Length];
            tape.Record(bar * Bar, 3, 0.5, time => 0.5 * Harp(chord[0] - 12, time / 2, time));
            // The length must equal the one in Strings, whose swell is back at zero there. It
            // lasts half a bar into the next chord.
            foreach (var (voice, pitch) in chord.Index())
                tape.Record(bar * Bar, Bar * 1.5, 0.2 + (voice * 0.2), time => 0.07 * Strings(pitch, time));
            foreach (var (step, voice) in ((int[])[0, 1, 2, 3, 2, 1]).Index())
                tape.Record((bar * Bar) + (step * Beat / 2), 2, 0.3, time => 0.2 * Harp(chord[voice] + 12, time, time));
            // Rests are dropped only after Index, so the notes that follow keep their beat.
            foreach (var (beat, pitch) in notes.Index().Where(note => note.Item != Rest))
                tape.Record((bar * Bar) + (beat * Beat), 3, 0.65, time => 0.34 * Bell(pitch, time));
        }

        tape.Echo(0.043, 0.25f);
        tape.Echo(0.117, 0.22f);
        tape.Echo(Beat * 0.75, 0.24f);
        return tape;
    }

    private static double Bell(int pitch, double time) =>
        Attack(time) * ((Tone(pitch, time) * Math.Exp(-2 * time)) + (0.22 * Tone(pitch + 24, time) * Math.Exp(-7 * time)));

    private static double Harp(int pitch, double age, double time) =>
        Attack(time) * Math.Exp(-3 * age) * (Tone(pitch, time) + (0.35 * Tone(pitch + 12, time) * Math.Exp(-3 * age)));

    /// <summary>
    /// Two tones a tenth of a semitone apart beat slowly against each other, about 2.5 times a
    /// second at pitch 69.
    /// </summary>
    private static double Strings(int pitch, double time) =>
        Math.Pow(Math.Sin(Math.PI * time / (Bar * 1.5)), 2)
        * (Tone(pitch - 0.05, time) + Tone(pitch + 0.05, time) + (0.3 * Tone(pitch + 12, time)));

    private static double Attack(double time) => Math.Min(1, time * 150);

    /// <summary>
    /// Pitch 69 is 440 Hz and each 12 more doubles it, so 81 is 880 Hz.
    /// </summary>
    private static double Tone(double pitch, double time) => Math.Sin(Math.Tau * 440 * Math.Pow(2, (pitch - 69) / 12) * time);
}
