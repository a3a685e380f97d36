namespace Engine.Kits;

/// <summary>An asset of nodes whose ports are connected. Its file lists the nodes by name, and then the connections.</summary>
public abstract class NodeGraph : DataAsset
{
    private GraphNode[] _nodes = [];

    /// <summary>In the order of the file.</summary>
    public IReadOnlyList<GraphNode> Nodes => _nodes;

    [Stored(Name = "Nodes")]
    private Dictionary<string, GraphNode> WrittenNodes { get; set; } = [];

    /// <summary>From an output port to input ports, each written "node.port".</summary>
    [Stored]
    private Dictionary<string, string[]> Connections { get; set; } = [];

    protected override void Link()
    {
        _nodes = [.. WrittenNodes.Values];
        foreach (var (name, node) in WrittenNodes)
            node.Name = name;

        foreach (var (from, targets) in Connections)
        {
            var output = FindPort(from, PortDirection.Output);
            foreach (string to in targets)
            {
                var input = FindPort(to, PortDirection.Input);
                Require(output.Kind == input.Kind, $"\"{from}\" and \"{to}\" are ports of different kinds.");
                output.Connect(input);
            }
        }
    }

    protected override void WhenEnabled()
    {
        foreach (var node in _nodes)
            node.Begin();
    }

    protected override void WhenDestroyed()
    {
        foreach (var node in _nodes)
            node.DestroyNow();
    }

    private Port FindPort(string path, PortDirection direction) =>
        (path.Split('.') is [var node, var port] ? WrittenNodes.GetValueOrDefault(node)?.FindPort(port, direction) : null)
        ?? throw new InvalidDataException($"there is no {(direction == PortDirection.Input ? "input" : "output")} port \"{path}\".");
}
