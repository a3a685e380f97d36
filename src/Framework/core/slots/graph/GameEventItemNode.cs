using Engine.Kits;

namespace GameEvent;

/// <summary>Gives items.</summary>
public class GameEventItemNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;

    [Port(PortDirection.Output)]
    public Empty? exit;

    public ItemStruct[]? elements;

    public void SetElements(ItemStruct[]? elements) => this.elements = elements;

    /// <summary>An amount of an item; <see cref="type"/> is a value of <see cref="EventItemType"/>.</summary>
    public struct ItemStruct
    {
        public int type;
        public int id;
        public int num;
    }
}
