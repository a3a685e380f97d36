using System.Numerics;

namespace Engine;

public sealed partial class Entity
{
    /// <summary>
    /// Copies this entity with all below it, under <paramref name="parent"/> or as a root of the active scene. Stored members that
    /// point into the tree point into the copy. No callback runs before the whole copy is filled and in its place.
    /// </summary>
    /// <param name="keepWorldPose">Stand where the original stands in the world, rather than take its values relative to the parent.</param>
    public Entity Instantiate(Transform? parent = null, bool keepWorldPose = false) => keepWorldPose
        ? Instantiate(parent, Transform.Position, Transform.Rotation, Transform.WorldScale)
        : Deliver(CopyDormant(null), parent, keepWorldPose: false);

    /// <summary>Copies this entity with all below it to a position and rotation in the world.</summary>
    public Entity Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(parent, position, rotation, Transform.LocalScale * (parent?.WorldScale ?? Vector3.One));

    /// <param name="parent">Null, or itself dormant.</param>
    internal Entity CopyDormant(Transform? parent)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var map = new CopyMap();
        var copy = new Entity(Name, parent, null);
        try
        {
            CopyInto(copy, map);
            map.FillComponents();
            return copy;
        }
        catch
        {
            copy.DestroyNow();
            throw;
        }
    }

    private Entity Instantiate(Transform? parent, Vector3 position, Quaternion rotation, Vector3 worldScale)
    {
        var copy = CopyDormant(null);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.Transform.LocalScale = worldScale;
        return Deliver(copy, parent, keepWorldPose: true);
    }

    private static Entity Deliver(Entity copy, Transform? parent, bool keepWorldPose)
    {
        copy.Transform.Place(parent, parent is null ? Scenes.Active : null, keepWorldPose);
        return copy;
    }

    private void CopyInto(Entity copy, CopyMap map)
    {
        map.Add(this, copy);
        copy.Layer = Layer;
        copy.ActiveSelf = ActiveSelf;
        copy.HideFlags = HideFlags;
        copy.Transform.CopyFrom(Transform);
        foreach (var behaviour in _behaviours)
        {
            if (!behaviour.IsDying)
                map.Add(behaviour, copy.Add(behaviour.GetType()));
        }

        foreach (var child in Transform.Children)
        {
            if (!child.Entity.IsDying)
                child.Entity.CopyInto(new Entity(child.Name, copy.Transform, null), map);
        }
    }
}
