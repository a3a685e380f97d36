using System.Numerics;

namespace Engine;

/// <summary>
/// Draws the graphics on and below its entity, parents first and siblings in order. A root canvas covers the screen, so
/// that the UI's world coordinates are screen units. A nested one is drawn with its parent unless it overrides sorting.
/// </summary>
public sealed class Canvas : Behaviour, IDrawable
{
    private CanvasBatcher? _batcher;

    /// <summary>Gives a nested canvas its own place in the draw order, which also takes it out of the masks above it.</summary>
    [Stored]
    public bool OverrideSorting
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsRunning)
                Regroup();
        }
    }

    /// <summary>A name from <see cref="SortingLayers"/>. Reads as the parent canvas's while this is drawn with it.</summary>
    [Stored]
    public string SortingLayer
    {
        get => DrawnWith?.SortingLayer ?? field;
        set;
    } = SortingLayers.Default;

    /// <summary>Higher is in front. Reads as the parent canvas's while this is drawn with it.</summary>
    [Stored]
    public int SortingOrder
    {
        get => DrawnWith?.SortingOrder ?? field;
        set;
    }

    /// <summary>On a root canvas: the camera among whose renderers it is sorted; without one it is drawn over all cameras.</summary>
    [Stored]
    public Camera? Camera { get; set; }

    /// <summary>Asking for any channel carries them all, for every mesh effect under the same root, to the shaders.</summary>
    [Stored]
    public VertexChannels ExtraChannels
    {
        get;
        set
        {
            field = value;
            if (IsRunning && Above is not null)
                Root.ExtraChannels |= value;
        }
    }

    public Canvas Root => Above?.Root ?? this;

    DrawOrder IDrawable.Order => new(SortingLayers.RankOf(SortingLayer), SortingOrder);

    internal bool CarriesExtras => (ExtraChannels | Root.ExtraChannels) != VertexChannels.None;

    private Canvas? Above => Transform.Parent?.Entity.GetInParents<Canvas>();

    private Canvas? DrawnWith => OverrideSorting ? null : Above;

    bool IDrawable.IsSeenBy(Camera? camera) => camera == (Root.Camera is { IsRunning: true } own ? own : null);

    void IDrawable.Draw(in RenderView view, List<DrawCommand> commands) => _batcher!.Draw(commands);

    internal void UpdateBatches() => _batcher!.Update();

    protected override void WhenCreated() => CoverScreenIfRoot();

    protected override void WhenEnabled() => Regroup();

    protected override void WhenDisabled() => Regroup();

    protected override void WhenParentChanged() => Regroup();

    protected override void WhenDestroyed() => _batcher?.Dispose();

    private void Regroup()
    {
        CoverScreenIfRoot();
        bool drawsItself = IsRunning && DrawnWith is null;
        if (drawsItself)
            (_batcher ??= new CanvasBatcher(Transform)).TransformChanged();
        Transform.Parent?.Watcher?.TransformChanged();
        CanvasUpdater.Current.SetDrawn(this, drawsItself);
    }

    private void CoverScreenIfRoot()
    {
        if (!IsActiveAndEnabled || Above is not null)
            return;

        Transform.Size = Screen.Size;
        Transform.Position = new Vector3(Transform.Pivot * Screen.Size, 0);
    }
}
