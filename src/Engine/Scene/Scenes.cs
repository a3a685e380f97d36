namespace Engine;

/// <summary>The scenes of the current world.</summary>
public static partial class Scenes
{
    /// <summary>Where new root entities go: the oldest loaded scene.</summary>
    public static Scene Active => World.Current.LoadedScenes is [var first, ..] ? first : Create("Untitled");

    /// <summary>Holds what outlives scene loads. It is never unloaded and is not among <see cref="Loaded"/>.</summary>
    public static Scene Kept => World.Current.KeptScene;

    public static IReadOnlyList<Scene> Loaded => World.Current.LoadedScenes;

    /// <summary>Adds an empty scene to the loaded ones.</summary>
    public static Scene Create(string name)
    {
        var scene = new Scene(name);
        World.Current.LoadedScenes.Add(scene);
        return scene;
    }

    /// <summary>Destroys the scene's entities at once. A scene that is not loaded is left alone.</summary>
    public static void Unload(Scene scene)
    {
        if (World.Current.LoadedScenes.Remove(scene))
            scene.Unload();
    }

    /// <summary>The root entities of the kept scene and of every loaded one.</summary>
    public static IEnumerable<Entity> AllRoots() => Loaded.Prepend(Kept).SelectMany(scene => scene.Roots);
}
