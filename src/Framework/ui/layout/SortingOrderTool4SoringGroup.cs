/*
 * Passes a base order plus the offset on to a sorting group.
 */
using Engine;

namespace Framework.Logic.UI;

/// <summary>Sorts a sorting group with its window.</summary>
public sealed class SortingOrderTool4SoringGroup : SortingOrderToolBase
{
    public SortingGroup? sortingGroup;

    public override void InitData() => sortingGroup = OrOwn(sortingGroup);

    public override void SetSortingOrder(int baseSortingOrder)
    {
        InitData();
        // Nothing is set when neither field nor entity supplies a group.
        sortingGroup?.SortingOrder = baseSortingOrder + offsetSortingOrder;
    }
}
