namespace Engine;

/// <summary>
/// Timed waits for routines. A routine may also yield null (one frame), an <see cref="IWaitable"/>, a <see cref="Task"/>,
/// or another enumerator, which then runs in its place.
/// </summary>
public sealed class Wait
{
    private readonly float _seconds;
    private readonly bool _scaled;

    private Wait(float seconds, bool scaled)
    {
        _seconds = seconds;
        _scaled = scaled;
    }

    internal double Deadline => Now + _seconds;

    private double Now => _scaled ? Time.PreciseScaled : Time.PreciseUnscaled;

    /// <summary>Waits in scaled time, counted from each yield, so one instance can be yielded again and again.</summary>
    public static Wait Seconds(float seconds) => new(seconds, scaled: true);

    /// <summary>Waits whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(seconds, scaled: false);

    // The margin keeps a float's rounding from costing a whole frame.
    internal bool HasReached(double deadline) => Now >= deadline - 1e-6;
}
