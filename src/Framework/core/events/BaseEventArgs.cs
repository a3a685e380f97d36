namespace Framework.EventSystem;

/// <summary>The base of all event arguments.</summary>
public abstract class BaseEventArgs
{
    /// <summary>Makes the argument fit for reuse. The framework never calls it.</summary>
    public abstract void Clear();
}
