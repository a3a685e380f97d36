namespace Engine;

/// <summary>Holds a host's loop to a frame rate.</summary>
public sealed class FramePacer
{
    public const double StandardRate = 60;

    // However much the workers post, frames come no more often than this many times the rate.
    private const int MostFramesPerInterval = 4;

    private readonly long _origin = Time.Clock.GetTimestamp();
    private TimeSpan _due;

    /// <summary>Blocks until the next frame is due. A late frame is not made up for.</summary>
    public void AwaitNextFrame(double framesPerSecond) => AwaitNextFrame(framesPerSecond, null);

    /// <summary>
    /// As <see cref="AwaitNextFrame(double)"/>, but a frame comes early once a worker has posted work for the main thread, such as a
    /// finished load or a reply, which would otherwise wait for the rest of the interval.
    /// </summary>
    public void AwaitNextFrame(double framesPerSecond, World? world)
    {
        var interval = TimeSpan.FromSeconds(1 / framesPerSecond);
        var started = _due;
        var now = Time.Clock.GetElapsedTime(_origin);
        _due += interval;
        if (_due <= now)
        {
            _due = now;
            return;
        }

#pragma warning disable RS0030 // Between two frames the main thread has nothing else to do.
        if (world is null)
        {
            Thread.Sleep(_due - now);
            return;
        }

        var earliest = started + (interval / MostFramesPerInterval);
        if (earliest > now)
            Thread.Sleep(earliest - now);
#pragma warning restore RS0030

        now = Time.Clock.GetElapsedTime(_origin);
        if (_due > now)
            world.AwaitPostedWork(_due - now);
        _due = TimeSpan.FromTicks(Math.Min(_due.Ticks, Time.Clock.GetElapsedTime(_origin).Ticks));
    }
}
