/*
 * Places a catch between two ports; a fishType left unset reads as SmallFish, the zero value.
 */
using Engine.Kits;

namespace GameEvent;

/// <summary>A catch while fishing.</summary>
public class GameEventFishingNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;

    [Port(PortDirection.Output)]
    public Empty? exit;

    public int npcId;
    public FishType fishType;
}
