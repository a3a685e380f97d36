using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Sorts the renderers on and below its entity as one thing; their own layers and orders count only among themselves.</summary>
public sealed class SortingGroup : SceneDrawable
{
    internal override bool IsShownTo(Camera camera) => true;

    protected override void Draw(in RenderView view, List<DrawCommand> commands)
    {
        using var scratch = PooledList<SceneDrawable>.Rent();
        using var sorted = PooledList<(DrawOrder Order, int Index)>.Rent();
        var below = Entity.GetAllInChildren(results: scratch.Items);
        for (int i = 0; i < below.Count; i++)
        {
            if (below[i].IsRunning && below[i].Group == this && below[i].IsShownTo(view.Camera!))
                sorted.Items.Add((below[i].Order, i));
        }

        CollectionsMarshal.AsSpan(sorted.Items).Sort();
        foreach (var (_, index) in sorted.Items)
            ((IDrawable)below[index]).Draw(view, commands);
    }
}
