namespace Engine;

/// <summary>Holds a host's loop to a frame rate.</summary>
public sealed class FramePacer
{
    public const double StandardRate = 60;

    private readonly long _origin = Time.Clock.GetTimestamp();
    private TimeSpan _due;

    /// <summary>Blocks until the next frame is due. A late frame is not made up for.</summary>
    public void AwaitNextFrame(double framesPerSecond)
    {
        var now = Time.Clock.GetElapsedTime(_origin);
        _due += TimeSpan.FromSeconds(1 / framesPerSecond);
        if (_due <= now)
        {
            _due = now;
            return;
        }

#pragma warning disable RS0030 // Between two frames the main thread has nothing else to do.
        Thread.Sleep(_due - now);
#pragma warning restore RS0030
    }
}
