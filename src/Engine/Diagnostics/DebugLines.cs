/*
 * Keeps a list of coloured segments with their end times and turns them into one mesh of thin
 * quads whenever they are drawn. The static Draw finds or creates the world's instance on an
 * unlisted entity that outlives scenes, then adds to its list. While enabled, the instance sits in
 * the render queue, and a step in the Input phase drops the lines whose time is up.
 */
using System.Numerics;

namespace Engine;

/// <summary>Lines between points of the world, drawn over everything as the rearmost camera sees them.</summary>
public sealed class DebugLines : Behaviour, IDrawable
{
    private const float HalfWidth = 1.5f;

    private readonly List<(Vector3 Start, Vector3 End, Color32 Color, float Until)> _lines = [];
    private readonly Mesh _mesh = new();

    DrawOrder IDrawable.Order => new(int.MaxValue, 0);

    /// <summary>Shows a line for <paramref name="duration"/> real seconds, and for one frame at least. Safe on any thread.</summary>
    public static void Draw(Vector3 start, Vector3 end, Color color, float duration = 0)
    {
        var world = World.Current;
        // The list has no lock, so other threads post the same call. The duration then counts from
        // when the posted call runs.
        if (!world.IsMainThread)
        {
            world.Post(() => Draw(start, end, color, duration));
            return;
        }

        if (world.Find<DebugLines>() is not { } lines || !lines.Exists())
        {
            var host = new Entity(nameof(DebugLines)) { HideFlags = HideFlags.Unlisted };
            host.KeepAcrossScenes();
            lines = world.Provide(host.Add<DebugLines>());
            world.AddStep(FramePhase.Input, lines.DropExpired);
        }

        // With duration 0 at time 5, Until is 5. A line added after the Input phase is thus still
        // drawn, and goes at the next frame's Input phase.
        lines._lines.Add((start, end, color, Time.Unscaled + duration));
    }

    /// <summary>
    /// The points are already projected to the screen when the mesh is built, so the lines belong
    /// to the pass without a camera.
    /// </summary>
    bool IDrawable.IsSeenBy(Camera? camera) => camera is null && _lines.Count > 0;

    void IDrawable.Draw(in RenderView view, List<DrawCommand> commands)
    {
        // Without any camera this is null, and the points' x and y serve as screen positions
        // unchanged.
        var camera = RenderQueue.Current.Cameras.MinBy(static camera => camera.Depth);
        _mesh.Clear();
        foreach (var (start, end, color, _) in _lines)
            AddQuad((camera?.WorldToScreen(start) ?? start).AsVector2(), (camera?.WorldToScreen(end) ?? end).AsVector2(), color);

        _mesh.Apply();
        commands.Add(new DrawCommand
        {
            Mesh = _mesh,
            IndexCount = _mesh.Indices.Count,
            Model = Matrix4x4.Identity,
            ViewProjection = view.ViewProjection,
        });
    }

    protected override void WhenEnabled() => RenderQueue.Current.Add(this);

    protected override void WhenDisabled() => RenderQueue.Current.Remove(this);

    protected override void WhenDestroyed() => _mesh.DestroyNow();

    private void DropExpired() => _lines.RemoveAll(static line => line.Until <= Time.Unscaled);

    private void AddQuad(Vector2 start, Vector2 end, Color32 color)
    {
        // Normalizing a zero vector would give NaN corners.
        if (start == end)
            return;

        // The direction turned by 90 degrees: from (0, 0) to (10, 0) it is (0, 1.5), which makes
        // the quad 3 units thick.
        var side = Vector2.Normalize(new Vector2(start.Y - end.Y, end.X - start.X)) * HalfWidth;
        int first = _mesh.Vertices.Count;
        foreach (var corner in (ReadOnlySpan<Vector2>)[start - side, start + side, end + side, end - side])
            _mesh.Vertices.Add(new Vertex(new Vector3(corner, 0), color, default));
        _mesh.Indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }
}
