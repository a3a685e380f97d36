namespace Engine;

/// <summary>Finds and calls the components that implement a handler interface.</summary>
public static class Handlers
{
    /// <summary>The nearest entity, from <paramref name="start"/> upwards, with an enabled <typeparamref name="T"/>.</summary>
    public static Entity? Nearest<T>(Entity? start)
        where T : class
    {
        for (var node = start?.Transform; node is not null; node = node.Parent)
        {
            foreach (var behaviour in node.Entity.Behaviours)
            {
                if (behaviour.IsRunning && behaviour is T)
                    return node.Entity;
            }
        }

        return null;
    }

    /// <summary>Calls every enabled <typeparamref name="T"/> on <paramref name="target"/>, logging what one throws.</summary>
    public static void Send<T>(Entity? target, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        foreach (var behaviour in target is null ? [] : target.Behaviours)
        {
            try
            {
                if (behaviour.IsRunning && behaviour is T handler)
                    call(handler, pointer);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error, behaviour);
            }
        }
    }
}
