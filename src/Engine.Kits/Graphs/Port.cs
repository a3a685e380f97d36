namespace Engine.Kits;

/// <summary>A named end of a node, and the ports of other nodes that it is connected to.</summary>
public sealed class Port
{
    private readonly List<Port> _connections = [];

    internal Port(GraphNode node, string name, PortDirection direction, Type kind)
    {
        Node = node;
        Name = name;
        Direction = direction;
        Kind = kind;
    }

    public GraphNode Node { get; }

    /// <summary>The name of the field that declares it.</summary>
    public string Name { get; }

    public PortDirection Direction { get; }

    /// <summary>The type of that field. Only ports of one kind can be connected.</summary>
    public Type Kind { get; }

    /// <summary>The ports at the other ends, in the order of the file.</summary>
    public IReadOnlyList<Port> Connections => _connections;

    internal void Connect(Port other)
    {
        _connections.Add(other);
        other._connections.Add(this);
    }
}
