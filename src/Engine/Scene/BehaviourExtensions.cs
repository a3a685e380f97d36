namespace Engine;

/// <summary>Copying by way of a component.</summary>
public static class BehaviourExtensions
{
    /// <summary>Copies the component's entity, as <see cref="Entity.Instantiate(Transform, bool)"/> does, and gives the component's copy.</summary>
    public static T Instantiate<T>(this T original, Transform? parent = null, bool keepWorldPose = false)
        where T : Behaviour
    {
        int ordinal = original.Entity.GetAll<T>().IndexOf(original);
        return original.Entity.Instantiate(parent, keepWorldPose).GetAll<T>()[ordinal];
    }
}
