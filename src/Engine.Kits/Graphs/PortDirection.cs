namespace Engine.Kits;

/// <summary>Whether connections end or begin at a port.</summary>
public enum PortDirection
{
    Input,
    Output,
}
