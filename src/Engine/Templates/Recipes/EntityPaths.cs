namespace Engine;

/// <summary>Finds the entities that a file points at.</summary>
internal static class EntityPaths
{
    public static bool IsRelative(string path) => path.Split('/')[0] is "." or "..";

    /// <summary>Follows a path that starts with "." or "..".</summary>
    public static Entity Follow(Entity start, string path, SourceValue place)
    {
        var node = start.Transform;
        foreach (string step in path.Split('/'))
        {
            node = step switch { "." => node, ".." => node.Parent, _ => node.Find(step) }
                ?? throw place.Error($"nothing is at \"{path}\", seen from '{start.Name}'.");
        }

        return node.Entity;
    }

    /// <summary>
    /// The entity at that path below the root, or else the only one whose path ends so. Paths that start at one of
    /// <paramref name="preferred"/> come first, so that the insides of nested templates cannot get in their way.
    /// </summary>
    public static Entity Search(Entity root, string path, SourceValue place, IEnumerable<Entity> preferred)
    {
        if (root.Transform.Find(path) is { } exact)
            return exact.Entity;

        string[] steps = path.Split('/', 2);
        return Only(preferred) ?? Only(Below(root).Select(found => found.Entity)) ?? throw place.Error($"no entity is named \"{path}\".");

        Entity? Only(IEnumerable<Entity> starts) => starts
            .Where(start => start.Name == steps[0])
            .Select(start => steps is [_, var rest] ? start.Transform.Find(rest)?.Entity : start)
            .OfType<Entity>()
            .ToArray() switch
        {
            [] => null,
            [var only] => only,
            var several => throw place.Error($"{several.Length} entities are named \"{path}\"; put a parent's name in front."),
        };
    }

    /// <summary>The descendants of an entity, each with the number of levels it lies below.</summary>
    public static IEnumerable<(Entity Entity, int Depth)> Below(Entity root)
    {
        var pending = new Queue<(Entity Entity, int Depth)>([(root, 0)]);
        while (pending.TryDequeue(out var next))
        {
            foreach (var child in next.Entity.Transform.Children)
                pending.Enqueue((child.Entity, next.Depth + 1));
            if (next.Depth > 0)
                yield return next;
        }
    }
}
