namespace Engine;

/// <summary>A component that cameras draw among the canvases, at its sorting layer and order or else at its group's.</summary>
public abstract class SceneDrawable : Behaviour, IDrawable
{
    /// <summary>A name from <see cref="SortingLayers"/>.</summary>
    [Stored]
    public string SortingLayer { get; set; } = SortingLayers.Default;

    /// <summary>Within a layer, higher orders are drawn on top.</summary>
    [Stored]
    public int SortingOrder { get; set; }

    public DrawOrder Order => new(SortingLayers.RankOf(SortingLayer), SortingOrder, Transform.Position.Z);

    /// <summary>The nearest enabled group on this entity or above it, which draws this in place of the queue.</summary>
    internal SortingGroup? Group
    {
        get
        {
            for (var node = Transform; node is not null; node = node.Parent)
            {
                if (node.Entity.Get<SortingGroup>() is { IsRunning: true } group && group != this)
                    return group;
            }

            return null;
        }
    }

    bool IDrawable.IsSeenBy(Camera? camera) => camera is not null && IsShownTo(camera) && Group is null;

    void IDrawable.Draw(in RenderView view, List<DrawCommand> commands) => Draw(view, commands);

    internal virtual bool IsShownTo(Camera camera) => camera.Sees(Entity);

    /// <summary>Appends this frame's commands for one camera.</summary>
    protected abstract void Draw(in RenderView view, List<DrawCommand> commands);

    protected override void WhenEnabled() => RenderQueue.Current.Add(this);

    protected override void WhenDisabled() => RenderQueue.Current.Remove(this);
}
