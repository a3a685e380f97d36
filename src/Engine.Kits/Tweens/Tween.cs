namespace Engine.Kits;

/// <summary>
/// A change over time, made by <see cref="Tweens"/> or as a <see cref="TweenSequence"/>. It runs from the frame after
/// it was made until it completes, is killed or loses its target, and is never used again.
/// </summary>
public abstract class Tween
{
    /// <summary>The value of <see cref="Loops"/> for a tween that repeats until it is killed.</summary>
    public const int Forever = -1;

    private int _lapsDone;

    private protected Tween() => World.Current.Service<TweenRunner>().Add(this);

    /// <summary>How often it plays, each time from the values that it first started with.</summary>
    public int Loops { get; set; } = 1;

    /// <summary>Runs on real time, so also while the time scale is 0. Within a sequence, the sequence's setting holds.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Called after each advance, the last one included.</summary>
    public Action? Updated { get; set; }

    /// <summary>Called after the last loop; never for a tween that is killed or loses its target.</summary>
    public Action? Completed { get; set; }

    public bool IsAlive => !HasEnded && (Owner?.IsAlive ?? true);

    internal int BirthFrame { get; } = Time.FrameCount;

    /// <summary>The sequence that plays this in the runner's place.</summary>
    internal TweenSequence? Owner { get; set; }

    private bool HasEnded { get; set; }

    /// <summary>Ends it where it is. A sequence that holds it goes on with its next step.</summary>
    public void Kill() => HasEnded = true;

    /// <summary>Plays for <paramref name="seconds"/> and takes from them what it used.</summary>
    /// <returns>Whether it is over, by completing or by being killed.</returns>
    internal bool Advance(ref double seconds)
    {
        while (IsAlive)
        {
            double before = seconds;
            bool lapDone = PlayLap(ref seconds);
            if (IsAlive)
                Notify(Updated);
            if (!IsAlive)
                break;
            if (!lapDone)
                return false;

            if (Loops != Forever && ++_lapsDone >= Loops)
            {
                // A step stays alive, since its sequence may loop.
                HasEnded = Owner is null;
                Notify(Completed);
                break;
            }

            RewindLap();

            // Endless laps of no length would hold the frame up for good.
            if (seconds <= 0 || seconds == before)
                return false;
        }

        return true;
    }

    internal void Rewind()
    {
        _lapsDone = 0;
        RewindLap();
    }

    /// <summary>Plays within one loop, and answers whether that has reached its end.</summary>
    private protected abstract bool PlayLap(ref double seconds);

    private protected abstract void RewindLap();

    /// <summary>Moves <paramref name="elapsed"/> towards <paramref name="length"/>, and answers whether it has arrived.</summary>
    private protected static bool Spend(ref double seconds, ref double elapsed, float length)
    {
        double used = Math.Clamp(length - elapsed, 0, seconds);
        elapsed += used;
        seconds -= used;

        // The margin keeps a float's rounding from costing a whole frame.
        return elapsed >= length - 1e-5;
    }

    private protected static void Notify(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }

    /// <summary>Ends this together with the sequences that hold it.</summary>
    private protected void Abandon()
    {
        Kill();
        Owner?.Abandon();
    }
}
