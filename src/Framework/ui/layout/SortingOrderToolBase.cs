using Engine;

namespace Framework.Logic.UI;

/// <summary>Keeps a piece of a window at the window's sorting order plus a fixed offset.</summary>
public abstract class SortingOrderToolBase : Behaviour
{
    public int offsetSortingOrder = 1;

    /// <summary>Finds the piece to order when the template left it unset.</summary>
    public virtual void InitData()
    {
    }

    public abstract void SetSortingOrder(int baseSortingOrder);
}
