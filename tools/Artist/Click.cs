namespace Artist;

/// <summary>The sound of a button: a soft wooden pop that rises, under a short bright tick.</summary>
internal static class Click
{
    private const double Length = 0.12;

    public static Tape Compose()
    {
        var tape = new Tape(Length);
        tape.Record(0, Length, 0.5, time => Math.Min(1, time * 2000) * (Pop(time) + (0.3 * Tick(time))));
        return tape;
    }

    private static double Pop(double time) => Math.Sin(Math.Tau * (620 + (3200 * time)) * time) * Math.Exp(-48 * time);

    private static double Tick(double time) => Math.Sin(Math.Tau * 2400 * time) * Math.Exp(-220 * time);
}
