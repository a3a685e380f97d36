using Engine.Kits;

namespace GameEvent;

/// <summary>A condition on a value of the player.</summary>
public class GameEventIFNode : GraphNode
{
    [Port(PortDirection.Input)]
    public Empty? enter;

    public bool ifTrue;
    public bool ifFalse;
    public IFEnum ifType;
    public OPEnum opType;
    public float num;
}
