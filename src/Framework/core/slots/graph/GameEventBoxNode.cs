using Engine.Kits;

namespace GameEvent;

/// <summary>Ends the event with a box.</summary>
public class GameEventBoxNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;
}
