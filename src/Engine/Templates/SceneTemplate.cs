namespace Engine;

/// <summary>A scene file, built and ready for <see cref="Scenes.Open"/>.</summary>
public sealed class SceneTemplate : Asset
{
    private readonly Entity _holder;

    internal SceneTemplate(string name, Entity holder)
    {
        Name = name;
        _holder = holder;
    }

    /// <summary>Dormant copies of the scene's root entities.</summary>
    internal Entity[] CopyRoots()
    {
        var holder = _holder.CopyDormant(null);
        var roots = Array.ConvertAll(holder.Transform.Children.ToArray(), child => child.Entity);
        foreach (var root in roots)
            root.Transform.SetParent(null);
        holder.DestroyNow();
        return roots;
    }

    protected override void WhenDestroyed() => _holder.DestroyNow();
}
