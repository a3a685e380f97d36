namespace Engine;

/// <summary>The one source of time. All values are in seconds.</summary>
public static class Time
{
    /// <summary>The scaled time between two physics steps.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>
    /// The most that one frame adds to scaled time, so that a stall neither makes things jump nor piles up physics steps.
    /// </summary>
    public const float MaxDelta = 1f / 3;

    private static long s_origin;
    private static long s_frameStart;
    private static double s_scaled;
    private static double s_physicsDebt;

    /// <summary>The clock behind everything here: use it for wall-clock reads, time stamps and timers, on any thread.</summary>
    public static TimeProvider Clock { get; private set; } = TimeProvider.System;

    /// <summary>How fast scaled time runs; 0 stops it. A change shows from the next frame on.</summary>
    public static float Scale
    {
        get;
        set => field = value > 0 ? value : 0;
    }

    /// <summary>The scaled time since the previous frame.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>The sum of all <see cref="Delta"/>s, as of the start of this frame.</summary>
    public static float Scaled => (float)s_scaled;

    /// <summary>The time since the world began, as of the start of this frame.</summary>
    public static float Unscaled => (float)PreciseUnscaled;

    /// <summary>The time since the world began, as of now. May be read on any thread.</summary>
    public static float Real => (float)Clock.GetElapsedTime(s_origin).TotalSeconds;

    /// <summary>0 before the first frame.</summary>
    public static int FrameCount { get; private set; }

    internal static double PreciseScaled => s_scaled;

    internal static double PreciseUnscaled { get; private set; }

    /// <summary>Waits in real time, whatever the scale.</summary>
    public static Task Delay(TimeSpan delay, CancellationToken cancellation = default) => Task.Delay(delay, Clock, cancellation);

    internal static void Reset(TimeProvider clock)
    {
        Clock = clock;
        s_origin = s_frameStart = clock.GetTimestamp();
        s_scaled = s_physicsDebt = PreciseUnscaled = 0;
        Delta = UnscaledDelta = 0;
        FrameCount = 0;
        Scale = 1;
    }

    internal static void BeginFrame()
    {
        long now = Clock.GetTimestamp();
        double elapsed = Clock.GetElapsedTime(s_frameStart, now).TotalSeconds;
        double scaled = Math.Min(elapsed, MaxDelta) * Scale;
        s_frameStart = now;
        s_scaled += scaled;
        s_physicsDebt += scaled;
        PreciseUnscaled = Clock.GetElapsedTime(s_origin, now).TotalSeconds;
        UnscaledDelta = (float)elapsed;
        Delta = (float)scaled;
        FrameCount++;
    }

    internal static bool TakePhysicsStep()
    {
        if (s_physicsDebt < PhysicsStep)
            return false;

        s_physicsDebt -= PhysicsStep;
        return true;
    }
}
