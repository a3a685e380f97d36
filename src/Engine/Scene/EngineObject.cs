namespace Engine;

/// <summary>Anything whose life the engine tracks. Ask <see cref="ObjectExtensions.Exists"/> before using one that may be gone.</summary>
public abstract class EngineObject
{
    private static int s_lastInstanceId;

    /// <summary>Unique in the process and never 0.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_lastInstanceId);

    public abstract string Name { get; set; }

    public HideFlags HideFlags { get; set; }

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>True from the start of destruction on, so also while the last callbacks run.</summary>
    internal bool IsDying { get; private protected set; }

    /// <summary>Destroys this after the frame's late callbacks. Asking again does nothing.</summary>
    public void Destroy()
    {
        if (!IsDying)
            World.Current.Graveyard.Add(this);
    }

    /// <summary>Destroys this before returning. Asking again does nothing.</summary>
    public void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        TearDown();
        IsDestroyed = true;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    private protected abstract void TearDown();
}
