namespace Engine.Kits;

/// <summary>Makes a field of a node a port with the field's name. The field's value is not used.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PortAttribute(PortDirection direction) : Attribute
{
    public PortDirection Direction => direction;
}
