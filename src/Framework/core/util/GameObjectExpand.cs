using Engine;

namespace Framework;

/// <summary>Shortcuts for an entity's layer and components.</summary>
public static class GameObjectExpand
{
    /// <param name="children">Also set it on what is active below; inactive entities keep their layer.</param>
    public static void SetLayer(this Entity gameObject, int layer, bool children = false)
    {
        gameObject.Layer = layer;
        if (!children)
            return;

        foreach (var child in gameObject.Transform.Children)
        {
            if (child.Entity.IsActive)
                child.Entity.SetLayer(layer, children: true);
        }
    }

    /// <summary>Sets the layer of each entity that exists, but not of its children.</summary>
    public static void SetLayer(this IEnumerable<Entity?> gameObjects, int layer)
    {
        foreach (var entity in gameObjects)
        {
            if (entity.Exists())
                entity.Layer = layer;
        }
    }

    /// <inheritdoc cref="SetLayer(IEnumerable{Entity}, int)"/>
    public static void SetLayer(this IEnumerable<Transform?> gameObjects, int layer) =>
        gameObjects.Select(transform => transform?.Entity).SetLayer(layer);

    public static T GetOrAddComponent<T>(this Entity gameObject)
        where T : Behaviour, new() => gameObject.GetOrAdd<T>();
}
