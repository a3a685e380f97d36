namespace Engine;

/// <summary>The roots of the layouts that wait to be rebuilt.</summary>
internal sealed class LayoutQueue
{
    // One layout resizes the next. The cap keeps two that fight from holding up the frame.
    private const int MaxRounds = 16;

    private readonly List<Transform> _dirty = [];
    private readonly HashSet<Transform> _queued = [];
    private Transform? _rebuilding;

    public LayoutQueue() => World.Current.AddStep(FramePhase.Layout, RebuildDirty);

    public void Add(Transform root)
    {
        // What a layout resizes reports back to it, which is no news.
        if (root != _rebuilding && _queued.Add(root))
            _dirty.Add(root);
    }

    public void Rebuild(Transform root, bool wholeTree)
    {
        var outer = _rebuilding;
        _rebuilding = root;
        try
        {
            Arrange(root, Axis.Horizontal, wholeTree);
            Arrange(root, Axis.Vertical, wholeTree);
        }
        finally
        {
            _rebuilding = outer;
        }
    }

    private static void Arrange(Transform transform, Axis axis, bool wholeTree)
    {
        Layout.Enabled<SizeFitter>(transform)?.Fit(axis);
        var group = Layout.Enabled<LayoutGroup>(transform);
        group?.Arrange(axis);
        for (int i = 0; (wholeTree || group is not null) && i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i) is { Entity.IsActive: true } child)
                Arrange(child, axis, wholeTree);
        }
    }

    private void RebuildDirty()
    {
        for (int round = 0; round < MaxRounds && _dirty.Count > 0; round++)
        {
            int count = _dirty.Count;
            for (int i = 0; i < count; i++)
                RebuildQueued(_dirty[i]);
            _dirty.RemoveRange(0, count);
        }
    }

    private void RebuildQueued(Transform root)
    {
        _queued.Remove(root);
        try
        {
            Rebuild(root, wholeTree: false);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, root);
        }
    }
}
