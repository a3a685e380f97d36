/*
 * Inspects a graph once at start: it takes the first node's exit and logs by the type of each
 * connected node.
 */
using Engine;
using GameEvent;

/// <summary>Logs, at start, what follows the first page of an event graph.</summary>
public class TestNode : Behaviour
{
    public GameEventGraph? graph;

    protected override void WhenStarted()
    {
        // Also returns for a null graph, an empty one or a first node of another type.
        if (graph?.Nodes is not [GameEventNormalNode first, ..])
            return;

        var exit = first.Output("exit")!;
        if (exit.Connections.Count == 0)
            EngineLog.Error("Node is not connected");

        foreach (var next in exit.Connections)
        {
            if (next.Node is GameEventSelectNode choice)
                EngineLog.Info(choice.info);
            else if (next.Node is GameEventIFNode)
                EngineLog.Info($"{exit.Name}{exit.Connections.Count}");
        }
    }
}
