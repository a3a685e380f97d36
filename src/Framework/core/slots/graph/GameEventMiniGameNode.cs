/*
 * Links one input port to one output port and carries no settings.
 */
using Engine.Kits;

namespace GameEvent;

/// <summary>A mini-game.</summary>
public class GameEventMiniGameNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;

    [Port(PortDirection.Output)]
    public Empty? exit;
}
