using Engine.Kits;

namespace GameEvent;

/// <summary>A battle against a character of the event.</summary>
public class GameEventNpcBattleNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;

    [Port(PortDirection.Output)]
    public Empty? exit;
}
