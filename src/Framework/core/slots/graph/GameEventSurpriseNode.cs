using Engine.Kits;

namespace GameEvent;

/// <summary>Ends the event with a surprise.</summary>
public class GameEventSurpriseNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;
}
