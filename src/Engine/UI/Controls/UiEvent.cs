namespace Engine;

/// <summary>
/// A list of listeners that, unlike a C# event, anyone may raise, empty or replace. Changes during a call count from the next.
/// </summary>
public abstract class UiEventBase<TListener>
    where TListener : Delegate
{
    private protected TListener? Listeners { get; private set; }

    public void AddListener(TListener listener) => Listeners = (TListener?)Delegate.Combine(Listeners, listener);

    /// <summary>Removes every listener equal to this one.</summary>
    public void RemoveListener(TListener listener) => Listeners = (TListener?)Delegate.RemoveAll(Listeners, listener);

    public void RemoveAllListeners() => Listeners = null;
}

/// <inheritdoc/>
public class UiEvent : UiEventBase<Action>
{
    public void Invoke() => Listeners?.Invoke();
}

/// <inheritdoc/>
public class UiEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value) => Listeners?.Invoke(value);
}

/// <inheritdoc/>
public class UiEvent<T1, T2> : UiEventBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second) => Listeners?.Invoke(first, second);
}
