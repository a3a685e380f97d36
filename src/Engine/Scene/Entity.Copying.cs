using System.Numerics;

namespace Engine;

public sealed partial class Entity
{
    /// <summary>
    /// Copies this entity with all below it, under <paramref name="parent"/> or as a root of the active scene. Stored members that
    /// point into the tree point into the copy. No callback runs before the whole copy is filled and in its place.
    /// </summary>
    /// <param name="keepWorldPose">Stand where the original stands in the world, rather than take its local values.</param>
    public Entity Instantiate(Transform? parent = null, bool keepWorldPose = false) =>
        CopyDormant(null).Deliver(this, parent, keepWorldPose);

    /// <summary>Copies this entity with all below it to a position and rotation in the world.</summary>
    public Entity Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        CopyDormant(null).Deliver(parent, position, rotation, Transform.LocalScale * (parent?.WorldScale ?? Vector3.One));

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

    /// <summary>Puts a dormant copy in its place, which wakes it.</summary>
    internal Entity Deliver(Entity original, Transform? parent, bool keepWorldPose) => keepWorldPose
        ? Deliver(parent, original.Transform.Position, original.Transform.Rotation, original.Transform.WorldScale)
        : Deliver(parent, keepWorldPose: false);

    private Entity Deliver(Transform? parent, Vector3 position, Quaternion rotation, Vector3 worldScale)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        Transform.LocalScale = worldScale;
        return Deliver(parent, keepWorldPose: true);
    }

    private Entity Deliver(Transform? parent, bool keepWorldPose)
    {
        Transform.Place(parent, parent is null ? Scenes.Active : null, keepWorldPose);
        return this;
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
