using Engine;

namespace Framework.Logic.UI;

/// <summary>Keeps a canvas, and the renderers of an effect, a number of steps above another canvas whose order may change.</summary>
public class UISortOrder : Behaviour
{
    /// <summary>The graphic whose canvas is followed; without one it is the nearest canvas above.</summary>
    public Graphic? target;

    /// <summary>Holds the renderers, which are kept in step only when there is a <see cref="target"/>.</summary>
    public Entity? particleParent;

    public Canvas? canvas;
    public int orderOffset;

    private int _cur_order = -1;
    private Canvas? parentCanvas;

    /// <summary>-1 while there is no canvas to follow.</summary>
    public int curOrder
    {
        get => _cur_order >= 0 ? _cur_order : Followed is { } followed ? _cur_order = followed.SortingOrder + orderOffset : -1;
        set => _cur_order = value;
    }

    private Canvas? Followed => target.Exists() ? target.Canvas : parentCanvas;

    protected override void WhenStarted()
    {
        if (!target.Exists())
            parentCanvas = Transform.Parent?.Entity.GetInParents<Canvas>();
        UpdateSort();
    }

    protected override void EachFrame()
    {
        if (Followed is not { } followed || _cur_order == followed.SortingOrder + orderOffset)
            return;

        _cur_order = followed.SortingOrder + orderOffset;
        UpdateSort();
    }

    private void UpdateSort()
    {
        if (Followed is not { } followed)
            return;

        if (target.Exists() && particleParent.Exists())
        {
            foreach (var renderer in particleParent.GetAllInChildren<Renderer>())
                (renderer.SortingLayer, renderer.SortingOrder) = (followed.SortingLayer, curOrder);
        }

        if (canvas.Exists())
            (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, followed.SortingLayer, curOrder);
    }
}
