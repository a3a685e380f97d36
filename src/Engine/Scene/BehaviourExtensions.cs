namespace Engine;

/// <summary>Copying by way of a component.</summary>
public static class BehaviourExtensions
{
    /// <summary>Does <see cref="Entity.Instantiate(Transform, bool)"/> for the component's entity, and gives the component's copy.</summary>
    public static T Instantiate<T>(this T original, Transform? parent = null, bool keepWorldPose = false)
        where T : Behaviour
    {
        ObjectDisposedException.ThrowIf(original.IsDying, original);
        int ordinal = original.Entity.GetAll<T>().FindAll(static other => !other.IsDying).IndexOf(original);
        var entity = original.Entity.CopyDormant(null);

        // Picked before the copy wakes, since its callbacks may add and destroy components.
        var copy = entity.GetAll<T>()[ordinal];
        entity.Deliver(original.Entity, parent, keepWorldPose);
        return copy;
    }
}
