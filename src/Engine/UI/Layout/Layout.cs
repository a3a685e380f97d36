namespace Engine;

/// <summary>Automatic layout: marked dirty as things change, and rebuilt once before the frame is drawn.</summary>
public static class Layout
{
    /// <summary>Has the layout that <paramref name="transform"/> takes part in rebuilt at the end of the frame.</summary>
    public static void MarkDirty(Transform transform)
    {
        var root = transform;
        while (root.Parent is { } parent && Enabled<LayoutGroup>(parent) is not null)
            root = parent;
        if (IsDriven(root))
            World.Current.Service<LayoutQueue>().Add(root);
    }

    /// <summary>Lays out <paramref name="root"/> and everything below it before returning.</summary>
    public static void RebuildNow(Transform root) => World.Current.Service<LayoutQueue>().Rebuild(root, wholeTree: true);

    /// <summary>The largest wishes of the entity's layout elements, with its <see cref="LayoutHint"/> over them.</summary>
    public static LayoutSize Measure(Transform transform, Axis axis)
    {
        LayoutSize size = default;
        foreach (var behaviour in transform.Entity.Behaviours)
        {
            if (behaviour is not ILayoutElement element || !behaviour.IsActiveAndEnabled)
                continue;

            var wish = element.Measure(axis);
            size = new LayoutSize(MathF.Max(size.Min, wish.Min), MathF.Max(size.Preferred, wish.Preferred), MathF.Max(size.Flexible, wish.Flexible));
        }

        size = Enabled<LayoutHint>(transform)?.Override(size, axis) ?? size;
        return size with { Preferred = MathF.Max(size.Min, size.Preferred) };
    }

    /// <summary>Stores a value that the component's layout depends on.</summary>
    internal static void SetLaidOut<T>(this Behaviour behaviour, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        if (behaviour.IsRunning)
            MarkDirty(behaviour.Transform);
    }

    internal static T? Enabled<T>(Transform transform)
        where T : Behaviour => transform.Entity.Get<T>() is { IsActiveAndEnabled: true } found ? found : null;

    internal static bool IsDriven(Transform transform) => Enabled<LayoutGroup>(transform) is not null || Enabled<SizeFitter>(transform) is not null;
}
