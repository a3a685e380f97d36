namespace Engine;

/// <summary>A scene that was loaded by address. Its assets stay loaded until it is unloaded.</summary>
public sealed class LoadedScene
{
    private readonly SceneTemplate _template;
    private readonly SceneLoadMode _mode;
    private bool _closed;

    internal LoadedScene(AssetHandle handle, SceneTemplate template, SceneLoadMode mode)
    {
        Handle = handle;
        _template = template;
        _mode = mode;
    }

    /// <summary>Null until the scene is activated.</summary>
    public Scene? Scene { get; private set; }

    internal AssetHandle Handle { get; }

    /// <summary>Creates the entities of a scene whose activation was held back. Asking again does nothing.</summary>
    public void Activate()
    {
        if (Scene is not null || _closed)
            return;

        Scene = Scenes.Open(_template, _mode);
        Scene.Unloaded += Handle.Release;
    }

    internal void Close()
    {
        _closed = true;
        if (Scene is not null)
            Scenes.Unload(Scene);
    }
}
