using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Sorts the renderers on and below its entity as one thing; their own layers and orders count only among themselves.</summary>
public sealed class SortingGroup : SceneDrawable
{
    private readonly List<SceneDrawable> _below = [];
    private readonly List<(DrawOrder Order, int Index)> _sorted = [];

    internal override bool IsShownTo(Camera camera) => true;

    protected override void Draw(in RenderView view, List<DrawCommand> commands)
    {
        Entity.GetAllInChildren(results: _below);
        for (int i = 0; i < _below.Count; i++)
        {
            if (_below[i].IsRunning && _below[i].Group == this && _below[i].IsShownTo(view.Camera!))
                _sorted.Add((_below[i].Order, i));
        }

        CollectionsMarshal.AsSpan(_sorted).Sort();
        foreach (var (_, index) in _sorted)
            ((IDrawable)_below[index]).Draw(view, commands);
        _sorted.Clear();
        _below.Clear();
    }
}
