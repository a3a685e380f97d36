namespace Engine;

/// <summary>Makes the instances that are asked for by address, and knows the handle of each tracked one.</summary>
public sealed class InstanceProvider
{
    private readonly Dictionary<Entity, AssetHandle> _tracked = [];

    public InstanceProvider() => World.Current.AddStep(FramePhase.Loads, ReleaseDestroyed);

    /// <summary>Copies a template. The copy is in its place before its components are created.</summary>
    public Entity Provide(Entity template, Placement placement)
    {
        if (placement.Parent is { } parent && !parent.Exists())
            throw new AssetException($"The parent for an instance of \"{template.Name}\" has been destroyed.");

        return placement.Pose is var (position, rotation)
            ? template.Instantiate(position, rotation, placement.Parent)
            : template.Instantiate(placement.Parent, placement.InWorldSpace);
    }

    internal void Track(Entity instance, AssetHandle handle)
    {
        _tracked[instance] = handle;
        handle.Hold(() => _tracked.Remove(instance));
    }

    internal AssetHandle? HandleOf(Entity instance) => _tracked.GetValueOrDefault(instance);

    /// <summary>An instance that went with its parent or its scene has nobody left to release it.</summary>
    private void ReleaseDestroyed()
    {
        foreach (var (instance, handle) in _tracked)
        {
            if (!instance.Exists())
                handle.Release();
        }
    }
}
