namespace Engine;

/// <summary>How a component tells the canvas that draws it to batch again.</summary>
internal static class Redrawing
{
    // The entity is still unset while a subclass's constructor assigns properties.
    public static void Redraw(this Behaviour behaviour) => behaviour.Entity?.Transform.Watcher?.TransformChanged();

    /// <summary>Stores a value that batching reads.</summary>
    public static void SetDrawn<T>(this Behaviour behaviour, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        behaviour.Redraw();
    }
}
