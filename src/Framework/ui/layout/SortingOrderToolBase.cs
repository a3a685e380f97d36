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

    /// <summary>The given piece while it exists, or else the one on this entity.</summary>
    private protected T? OrOwn<T>(T? piece)
        where T : Behaviour => piece.Exists() ? piece : Entity.Get<T>();
}
