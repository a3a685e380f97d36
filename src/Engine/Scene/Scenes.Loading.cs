namespace Engine;

public static partial class Scenes
{
    /// <summary>Makes a scene from a copy of <paramref name="template"/>. Its entities wake together before this returns.</summary>
    public static Scene Open(SceneTemplate template, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var roots = template.CopyRoots();
        var replaced = mode == SceneLoadMode.Single ? Loaded.ToArray() : [];

        // Made first, so that what the last callbacks of the old scenes create finds a home.
        var scene = Create(template.Name);
        foreach (var old in replaced)
            Unload(old);
        Entity.WakeIn(scene, roots);
        return scene;
    }
}
