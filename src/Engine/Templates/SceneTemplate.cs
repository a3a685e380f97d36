namespace Engine;

/// <summary>A scene file, built and ready for <see cref="Scenes.Open"/>.</summary>
public sealed class SceneTemplate : Asset
{
    internal SceneTemplate(string name, Entity holder)
    {
        Name = name;
        Holder = holder;
    }

    /// <summary>The dormant parent of the scene's root entities.</summary>
    internal Entity Holder { get; }

    /// <summary>Dormant copies of the scene's root entities.</summary>
    internal Entity[] CopyRoots()
    {
        var holder = Holder.CopyDormant(null);
        var roots = Array.ConvertAll(holder.Transform.Children.ToArray(), child => child.Entity);
        foreach (var root in roots)
            root.Transform.SetParent(null);
        holder.DestroyNow();
        return roots;
    }

    protected override void WhenDestroyed() => Holder.DestroyNow();
}
