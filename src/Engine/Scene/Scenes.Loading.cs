namespace Engine;

public static partial class Scenes
{
    /// <summary>Loads a scene of the player's content, as <see cref="LoadNow"/> does, but in the next frame.</summary>
    public static async Task<Scene> Load(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        // The caller may well stand in a scene that is about to go.
        await Task.Yield();
        return LoadNow(name, mode);
    }

    /// <summary>Opens the built-in "Scenes/<paramref name="name"/>.scene" before returning.</summary>
    /// <exception cref="AssetException">The scene is missing or broken. The loaded scenes are then as they were.</exception>
    public static Scene LoadNow(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        Open(BuiltIn.LoadAt<SceneTemplate>($"Scenes/{name}.scene"), mode);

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
