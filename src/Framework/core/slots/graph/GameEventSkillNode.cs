/*
 * Holds the numbers of one skill offer between an input and an output port, with no logic of its
 * own.
 */
using Engine.Kits;

namespace GameEvent;

/// <summary>An offer of skills.</summary>
public class GameEventSkillNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;

    [Port(PortDirection.Output)]
    public Empty? exit;

    public int sourceId;
    public int randomNum;
    public int selectNum;
    public int skillId;
}
