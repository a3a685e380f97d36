using Engine.Kits;

namespace GameEvent;

/// <summary>An offer of talent skills.</summary>
public class GameEventTalentSkillNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;

    [Port(PortDirection.Output)]
    public Empty? exit;
}
