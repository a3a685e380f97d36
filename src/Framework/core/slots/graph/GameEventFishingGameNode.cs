/*
 * Adds just an input and an output port to GraphNode, without settings.
 */
using Engine.Kits;

namespace GameEvent;

/// <summary>The fishing game.</summary>
public class GameEventFishingGameNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;

    [Port(PortDirection.Output)]
    public Empty? exit;
}
