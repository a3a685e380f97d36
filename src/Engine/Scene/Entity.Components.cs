namespace Engine;

public sealed partial class Entity
{
    // Replaced on every change, so a walk that a callback interrupts goes on over what it started with.
    private Behaviour[] _behaviours = [];

    /// <summary>The components in the order they were added.</summary>
    public ReadOnlySpan<Behaviour> Behaviours => _behaviours;

    /// <summary>Adds a component. On an active entity it is created and enabled before this returns.</summary>
    public T Add<T>()
        where T : Behaviour, new() => Attach(new T());

    /// <inheritdoc cref="Add{T}"/>
    public Behaviour Add(Type type) => Attach((Behaviour)Activator.CreateInstance(type, nonPublic: true)!);

    public T GetOrAdd<T>()
        where T : Behaviour, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
                return match;
        }

        return null;
    }

    /// <summary>Every matching component, appended to <paramref name="results"/> or to a new list.</summary>
    public List<T> GetAll<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
                results.Add(match);
        }

        return results;
    }

    /// <summary>The first match on this entity or below it, depth first. Children that are switched off are passed over unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.Entity.ActiveSelf) && child.Entity.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Every match on this entity and below it, depth first, appended to <paramref name="results"/> or to a new list.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results = GetAll(results);
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.Entity.ActiveSelf)
                child.Entity.GetAllInChildren(includeInactive, results);
        }

        return results;
    }

    /// <summary>The nearest match on this entity or above it.</summary>
    public T? GetInParents<T>()
        where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (node.Entity.Get<T>() is { } match)
                return match;
        }

        return null;
    }

    internal T Attach<T>(T behaviour)
        where T : Behaviour
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        behaviour.Attach(this);
        _behaviours = [.. _behaviours, behaviour];
        behaviour.CreateIfActive();
        behaviour.UpdateRunning();
        return behaviour;
    }

    internal void Detach(Behaviour behaviour)
    {
        int index = Array.IndexOf(_behaviours, behaviour);
        _behaviours = [.. _behaviours.AsSpan(0, index), .. _behaviours.AsSpan(index + 1)];
    }

    /// <summary>Calls a callback on the entity's own running components.</summary>
    internal void Notify(Callbacks callback)
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour.IsRunning)
                behaviour.Call(callback);
        }
    }

    /// <summary>Appends the running components of this subtree that override <paramref name="callback"/>.</summary>
    internal void CollectListeners(Callbacks callback, List<Behaviour> listeners)
    {
        if (!IsActive)
            return;

        foreach (var behaviour in _behaviours)
        {
            if (behaviour.IsRunning && behaviour.Overrides(callback))
                listeners.Add(behaviour);
        }

        foreach (var child in Transform.Children)
            child.Entity.CollectListeners(callback, listeners);
    }

    /// <summary>Calls a callback on those of <paramref name="listeners"/> that still run when their turn comes.</summary>
    internal static void Notify(List<Behaviour> listeners, Callbacks callback, bool flag = false)
    {
        foreach (var listener in listeners)
        {
            if (listener.IsRunning)
                listener.Call(callback, flag);
        }
    }
}
