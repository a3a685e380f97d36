using Engine.Kits;

namespace GameEvent;

/// <summary>A step at which chance decides.</summary>
public class GameEventRandomNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;

    [Port(PortDirection.Output)]
    public Empty? exit;
}
