using System.Numerics;

namespace Engine;

/// <summary>Lets the pointer hit the graphics of the canvas on its entity. Each canvas that sorts by itself needs its own.</summary>
public sealed class CanvasRaycaster : Behaviour
{
    /// <summary>The topmost graphic of all canvases that catches the pointer at <paramref name="point"/>.</summary>
    public static Graphic? Hit(Vector2 point)
    {
        using var canvases = PooledList<Canvas>.Rent();
        RenderQueue.Current.GetInOrder(canvases.Items);
        canvases.Items.Reverse();
        foreach (var canvas in canvases.Items)
        {
            if (canvas.Entity.Get<CanvasRaycaster>() is { IsRunning: true }
                && CanvasGroup.Combined(canvas.Transform).CatchesPointer
                && HitWithin(canvas.Transform, new UiNode(canvas.Entity), point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    protected override void WhenEnabled() => World.Current.Service<PointerRouter>();

    private static Graphic? HitWithin(Transform transform, in UiNode node, Vector2 point)
    {
        if (node.Group is { CatchesPointer: false } || ((node.HasRectMask || node.StencilMask is not null) && !Covers(transform, point)))
            return null;

        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i);
            if (child.Entity.IsActive && new UiNode(child.Entity) is { StandsApart: false } below && HitWithin(child, below, point) is { } hit)
                return hit;
        }

        return node.Graphic is { CatchesPointer: true } graphic && Covers(transform, point) ? graphic : null;
    }

    // The upright box is tried first, which spares nearly every graphic the inversion of its matrix.
    private static bool Covers(Transform transform, Vector2 point) =>
        transform.WorldRect.Contains(point) && transform.Rect.Contains(transform.InverseTransformPoint(new Vector3(point, 0)).AsVector2());
}
