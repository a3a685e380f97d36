/*
 * Adds the offset to a base order and gives a renderer the sum.
 */
using Engine;

namespace Framework.Logic.UI;

/// <summary>Sorts a renderer with its window.</summary>
public sealed class SortingOrderTool4Renderer : SortingOrderToolBase
{
    public Renderer? renderer;

    public override void InitData() => renderer = OrOwn(renderer);

    public override void SetSortingOrder(int baseSortingOrder)
    {
        // Looks again on the entity if the renderer was destroyed.
        InitData();
        renderer?.SortingOrder = baseSortingOrder + offsetSortingOrder;
    }
}
