using Engine.Kits;

namespace GameEvent;

/// <summary>Something that the game does beside a page or a choice, from whose function port it hangs.</summary>
public class GameEventFunctionNode : GraphNode
{
    [Port(PortDirection.Input)]
    public FuncEmpty? enter;

    public EventFunction eventFunction;
    public string funcParam = "";
}
