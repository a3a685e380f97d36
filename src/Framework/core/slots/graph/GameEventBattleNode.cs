using Engine.Kits;

namespace GameEvent;

/// <summary>A battle against a group of monsters.</summary>
public class GameEventBattleNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;

    [Port(PortDirection.Output)]
    public Empty? exit;

    public int groupIndex;
}
