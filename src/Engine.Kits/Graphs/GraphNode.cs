using System.Reflection;

namespace Engine.Kits;

/// <summary>A node of a <see cref="NodeGraph"/>. Its ports are its public fields marked with <see cref="PortAttribute"/>.</summary>
public abstract class GraphNode : InlineAsset
{
    private readonly Port[] _ports;

    protected GraphNode() => _ports =
    [
        .. from member in GetType().GetFields()
           let mark = member.GetCustomAttribute<PortAttribute>()
           where mark is not null
           select new Port(this, member.Name, mark.Direction, member.FieldType),
    ];

    /// <summary>Null when the node has no such port.</summary>
    public Port? Input(string name) => FindPort(name, PortDirection.Input);

    /// <inheritdoc cref="Input"/>
    public Port? Output(string name) => FindPort(name, PortDirection.Output);

    /// <summary>What the node computes for a port. A node that only marks a step in a flow answers null.</summary>
    public virtual object? GetValue(Port port) => null;

    internal Port? FindPort(string name, PortDirection direction) =>
        Array.Find(_ports, port => port.Name == name && port.Direction == direction);

    internal void Begin() => Init();

    /// <summary>Runs once the whole graph is loaded and connected.</summary>
    protected virtual void Init()
    {
    }
}
