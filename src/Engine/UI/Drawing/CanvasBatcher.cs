/*
 * Walks a canvas's tree depth first, parents before children, and feeds each visible graphic to a
 * BatchList. Update does this only when a watcher call has set the dirty flag or the alpha from
 * groups above has changed; Draw replays the last result. The walk also registers this batcher as
 * each visited transform's watcher, which is how later changes find their way back to the flag.
 */
using System.Numerics;

namespace Engine;

/// <summary>Turns one canvas's tree into a mesh and draw commands, and again only when something in the tree has changed.</summary>
internal sealed class CanvasBatcher(Transform root) : ITransformWatcher, IDisposable
{
    private readonly BatchList _batches = new();
    private bool _dirty = true;
    private float _inheritedAlpha = 1;

    public void TransformChanged() => _dirty = true;

    public void Update()
    {
        // Groups above the canvas report to another batcher, so they are asked.
        float inherited = CanvasGroup.Combined(root.Parent).Alpha;
        if (!_dirty && inherited == _inheritedAlpha)
            return;

        // Cleared before the walk, so a change reported during it leads to another build at the
        // next Update.
        _dirty = false;
        _inheritedAlpha = inherited;
        _batches.Clear();
        Visit(root, new UiNode(root.Entity), new Inherited(inherited, null, 0));
        _batches.Finish();
    }

    public void Draw(List<DrawCommand> commands) => _batches.Draw(commands);

    public void Dispose() => _batches.Mesh.DestroyNow();

    /// <summary>
    /// The state is passed by value, so what a node changes reaches its descendants but not its
    /// siblings.
    /// </summary>
    private void Visit(Transform transform, in UiNode node, Inherited state)
    {
        // Comes before the early return, so that a node hidden by alpha or clipping can still
        // report its changes here.
        transform.Watcher = this;
        if (node.Group is { } group)
            state.Alpha *= group.Alpha;
        if (node.HasRectMask)
            state.Clip = state.Clip?.Intersect(transform.WorldRect) ?? transform.WorldRect;
        if (state.Alpha <= 0 || state.Clip is { IsEmpty: true })
            return;

        var stencil = node.StencilMask is null ? null : node.Graphic;
        if (node.Graphic is { } graphic && node.StencilMask is not { ShowGraphic: false })
            Add(graphic, state, StencilUse.Test);
        if (stencil is not null)
            Add(stencil, state, StencilUse.Push);

        // A mask at depth 0 pushes with 0, its children test with 1, and it pops with 0 again. The
        // pop has to follow all the children.
        var below = stencil is null ? state : state with { StencilDepth = (byte)(state.StencilDepth + 1) };
        foreach (var child in transform.Children)
        {
            if (child.Entity.IsActive && new UiNode(child.Entity) is { StandsApart: false } childNode)
                Visit(child, childNode, below);
        }

        if (stencil is not null)
            Add(stencil, state, StencilUse.Pop);
    }

    private void Add(Graphic graphic, in Inherited state, StencilUse stencil)
    {
        // Stencil draws ignore tint and alpha, so a faded mask keeps its shape. Push and pop thus
        // pass or fail the tests below together.
        var tint = stencil == StencilUse.Test ? graphic.Tint with { A = graphic.Tint.A * state.Alpha } : Color.White;
        if (graphic.Mesh is not { Indices.IsEmpty: false } mesh || tint.A <= 0)
            return;

        ref readonly var toWorld = ref graphic.Transform.LocalToWorld;
        var bounds = mesh.Bounds.Transformed(toWorld);
        // Without a mask rectangle, the screen is the limit.
        if (!bounds.Overlaps(state.Clip ?? new Rect(Vector2.Zero, Screen.Size)))
            return;

        var key = new BatchKey(graphic.Material, graphic.MainTexture, state.Clip, stencil, state.StencilDepth);
        // Only an unscaled, upright graphic can have its pixels line up with the screen's.
        if (graphic.SnapsToPixels && toWorld is { M11: 1, M22: 1 })
            _batches.Add(mesh, OnWholePixels(toWorld), tint, bounds, key);
        else
            _batches.Add(mesh, toWorld, tint, bounds, key);
    }

    /// <summary>
    /// At a pixel scale of 2, an x of 10.3 becomes 20.6, rounds to 21 and comes back as 10.5.
    /// </summary>
    private static Matrix4x4 OnWholePixels(in Matrix4x4 toWorld) =>
        toWorld with { Translation = Vector3.Round(toWorld.Translation * Screen.PixelScale) / Screen.PixelScale };

    private record struct Inherited(float Alpha, Rect? Clip, byte StencilDepth);
}
