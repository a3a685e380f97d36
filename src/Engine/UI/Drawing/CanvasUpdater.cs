namespace Engine;

/// <summary>At the end of each frame, rebuilds the meshes that were marked dirty and the batches that changed.</summary>
internal sealed class CanvasUpdater
{
    // A rebuild can dirty others, as when the glyph atlas starts afresh. What is still dirty after this waits a frame.
    private const int MaxRounds = 4;

    private readonly MeshBuilder _builder = new();
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _dirty = [];
    private float _pixelScale = Screen.PixelScale;

    public CanvasUpdater() => World.Current.AddStep(FramePhase.Meshes, Update);

    public static CanvasUpdater Current => World.Current.Service<CanvasUpdater>();

    public void Enqueue(Graphic graphic) => _dirty.Add(graphic);

    public void SetDrawn(Canvas canvas, bool drawn)
    {
        if (drawn == _canvases.Contains(canvas))
            return;

        if (drawn)
        {
            _canvases.Add(canvas);
            RenderQueue.Current.Add(canvas);
        }
        else
        {
            _canvases.Remove(canvas);
            RenderQueue.Current.Remove(canvas);
        }
    }

    private void Update()
    {
        if (_pixelScale != Screen.PixelScale)
            FollowPixelScale();
        for (int round = 0; round < MaxRounds && _dirty.Count > 0; round++)
            RebuildDirty();
        foreach (var canvas in _canvases)
            canvas.UpdateBatches();
    }

    private void FollowPixelScale()
    {
        _pixelScale = Screen.PixelScale;
        foreach (var graphic in Scenes.AllRoots().SelectMany(root => root.GetAllInChildren<Graphic>()))
            graphic.MarkVerticesDirty();
    }

    private void RebuildDirty()
    {
        int count = _dirty.Count;
        for (int i = 0; i < count; i++)
        {
            try
            {
                _dirty[i].Rebuild(_builder);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error, _dirty[i]);
            }
        }

        _dirty.RemoveRange(0, count);
    }
}
