using Engine.Kits;

namespace GameEvent;

/// <summary>A random event of the game, which the game module walks from its root.</summary>
public class GameEventGraph : NodeGraph
{
    public string? assetName { get; set; }

    public void SetAssetName(string? aName) => assetName = aName;

    /// <summary>The first page that nothing leads to, or else the first node. The graph must have one.</summary>
    public GraphNode GetRootNode() =>
        Nodes.FirstOrDefault(node => node is GameEventNormalNode && node.Input("enter")!.Connections.Count == 0) ?? Nodes[0];
}
