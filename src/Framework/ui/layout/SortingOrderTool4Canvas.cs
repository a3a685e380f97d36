/*
 * Writes a base order plus the offset to a canvas, looked up beforehand.
 */
using Engine;

namespace Framework.Logic.UI;

/// <summary>Sorts a canvas with its window.</summary>
public sealed class SortingOrderTool4Canvas : SortingOrderToolBase
{
    public Canvas? canvas;

    public override void InitData() => canvas = OrOwn(canvas);

    public override void SetSortingOrder(int baseSortingOrder)
    {
        InitData();
        // Base 100 with offset 1 gives 101.
        canvas?.SortingOrder = baseSortingOrder + offsetSortingOrder;
    }
}
