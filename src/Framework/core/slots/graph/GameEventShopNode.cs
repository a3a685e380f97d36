using Engine.Kits;

namespace GameEvent;

/// <summary>Ends the event in a shop.</summary>
public class GameEventShopNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;

    public int npcId;
}
